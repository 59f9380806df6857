/*
 * Test doubles for the boat, keeper, HUD, popup, audio and text contracts, along with a small
 * navigation surface. The doubles answer with plain settable or fixed values and note calls in
 * public counters and lists that a test reads afterwards. WalkableGround components mark squares
 * of ground, and FakeWalkableSurface gathers them on Rebuild and answers SamplePosition from that
 * snapshot. A ground added, moved or resized later therefore counts only after another Rebuild.
 */
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Enclosures;
using Rerodazuvev.Game.Scripts.ZooWorld;

namespace Rerodazuvev.Game.Tests.Support;

public sealed class FakeBoat : Component, IVisitorSupply
{
    public int maxVisitors = 40;
    public int speed = 100;
    public int GetMaxVisitorNumber() => maxVisitors;
    public int GetVisitorSpeed() => speed;
}

public sealed class FakeKeeper : Component, IKeeper
{
    public int Locks, Resets;
    public void LockMovement() => Locks++;
    public void ResetGamePhase() => Resets++;
    public GamePhase GetGamePhase() => GamePhase.NORMAL;
}

public sealed class FakeHud : Component, IHud
{
    public int Fades, Refreshes;
    /// <summary>
    /// Stays null until one of the two methods below is called, so a test can tell "never told"
    /// from "hidden".
    /// </summary>
    public bool? ShopButtonShown;
    public void UpdateFullResources(IInventory inventory) => Refreshes++;
    public void FadeOutBlackScreen() => Fades++;
    public void ShowShopButton() => ShopButtonShown = true;
    public void HideShopButton() => ShopButtonShown = false;
    public void InstantiateGolds(Vector3 position, int quantity) { }
}

public sealed class FakeWelcomePopup : Component, IWelcomeBackPopup
{
    /// <summary>
    /// Keeps the claim callback with the amounts, so a test can invoke it as the popup's button
    /// would.
    /// </summary>
    public List<(int Offline, int Bonus, Action<int> Claim)> Shown = new();
    public void ShowWelcomeBackPopup(int offlineIncome, int bonusIncome, Action<int> claimAllGold)
        => Shown.Add((offlineIncome, bonusIncome, claimAllGold));
}

public sealed class FakeAudio : Component, IAudioPlayer
{
    public List<string> Played = new();
    public void Init() { }
    public void PlaySound(string soundName) => Played.Add(soundName);
}

public sealed class FakeText : Component, ITextView
{
    public string Text { get; set; } = string.Empty;
}

/// <summary>Walkable ground of <see cref="HalfSize"/> around its object, on the navigation surface after the next rebuild.</summary>
public sealed class WalkableGround : Component
{
    public float HalfSize = 4f;
}

/// <summary>
/// A navigation surface made of the active <see cref="WalkableGround"/> squares at the last rebuild, which
/// takes <see cref="FramesToRebuild"/> frames. A point on a square returns its own x and z.
/// </summary>
public sealed class FakeWalkableSurface : IWalkableSurface
{
    /// <summary>
    /// Empty before the first Rebuild, when SamplePosition finds nothing.
    /// </summary>
    private List<(float MinX, float MaxX, float MinZ, float MaxZ)> squares = new();

    public int FramesToRebuild = 3;
    public int Rebuilds;

    /// <summary>
    /// Clamps the source into each square at height 1 and keeps the nearest point within
    /// maxDistance; areaMask plays no part. For a square from -4 to 4, source (6, 1, 0) gives (4,
    /// 1, 0) at distance 2. Height counts too: a source at y 0 over a square is 1 away. On a miss,
    /// hit stays zero.
    /// </summary>
    public bool SamplePosition(Vector3 source, out Vector3 hit, float maxDistance, int areaMask)
    {
        hit = default;
        float best = float.MaxValue;
        foreach (var s in squares)
        {
            var p = new Vector3(Math.Clamp(source.X, s.MinX, s.MaxX), 1f, Math.Clamp(source.Z, s.MinZ, s.MaxZ));
            float d = Vector3.Distance(p, source);
            if (d <= maxDistance && d < best) { best = d; hit = p; }
        }
        return best < float.MaxValue;
    }

    /// <summary>
    /// The new squares answer at once; only the returned operation waits. Called at frame 10 with 3
    /// frames to rebuild, it is done from frame 13 on.
    /// </summary>
    public IAsyncOperation Rebuild()
    {
        Rebuilds++;
        var op = new Operation(Time.FrameCount + FramesToRebuild);
        squares = Component.FindObjectsByType<WalkableGround>()
            .Select(g =>
            {
                var c = g.Transform.Position;
                return (c.X - g.HalfSize, c.X + g.HalfSize, c.Z - g.HalfSize, c.Z + g.HalfSize);
            })
            .ToList();
        return op;
    }

    private sealed class Operation(int doneAtFrame) : IAsyncOperation
    {
        public bool IsDone => Time.FrameCount >= doneAtFrame;
    }
}
