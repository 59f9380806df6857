/*
 * Recording components for the keeper tests: they count calls or list them by name and do none of
 * the real work. KeeperScene puts most of them on its managers object and the skins on the keeper.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;

namespace Rerodazuvev.Game.Tests.Keeper;

public sealed class FakeInterstitialAds : Component, IInterstitialAds
{
    public int Requests;
    public void ShowInterstitial() => Requests++;
}

public sealed class FakeKeeperOnboarding : Component, IKeeperOnboarding
{
    /// <summary>
    /// Names are kept in call order, so a test can check the sequence as well as the presence of a
    /// step.
    /// </summary>
    public List<string> Calls = new();
    public void CompleteJoystickOnboarding() => Calls.Add(nameof(CompleteJoystickOnboarding));
    public void CompleteTakeElephant() => Calls.Add(nameof(CompleteTakeElephant));
    public void ActivateReachHelicopterSavana() => Calls.Add(nameof(ActivateReachHelicopterSavana));
}

public sealed class FakeHunting : Component, IHuntingManager
{
    public List<string> Calls = new();
    /// <summary>
    /// Keeps the latest target; EndHunting does not clear it, so it can still be read afterwards.
    /// </summary>
    public Transform? Target;
    public void StartHunting(Transform target) { Target = target; Calls.Add(nameof(StartHunting)); }
    public void ManageHunting() => Calls.Add(nameof(ManageHunting));
    public void EndHunting() => Calls.Add(nameof(EndHunting));
}

public sealed class FakeSkins : Component, IPlayerSkins
{
    public int Wearing, Hides;
    public void StartWearing() => Wearing++;
    public void HideAllAccesories() => Hides++;
}

public sealed class FakeAnimal : Component, ICatchableAnimal
{
    /// <summary>
    /// Settable by a test; the interface's read-only animalType returns its current value.
    /// </summary>
    public ResourceType kind = ResourceType.LION;
    public ResourceType animalType => kind;
}
