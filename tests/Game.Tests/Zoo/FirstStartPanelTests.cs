/*
 * Boots the real build list headless on empty preferences and plays a newcomer's first seconds,
 * sampling the listed panels after frames and taps. Run advances the game and calls Watch, which
 * logs panels as they appear and notes overlaps; the test itself answers the data question, then
 * the skin choice. The verdict comes last, from the collected order and faults.
 */
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Hosting;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.DeviceServices;
using Rerodazuvev.Game.Scripts.Skins;
using Rerodazuvev.Game.Tests.Support;
using Rerodazuvev.TestSupport.Fakes;

namespace Rerodazuvev.Game.Tests.Zoo;

/// <summary>The real zoo's first start, frame by frame: its questions come one at a time and none flickers.</summary>
public class FirstStartPanelTests : GameTest
{
    private static readonly string[] ModalPanels =
    {
        "GDPRPopup", "PanelPlayerSkin", "NotificationPopupConsent", "PanelWelcomeBack", "PanelShop", "PanelSettings",
        "PanelTravel", "PanelBoat", "PanelEnclos", "PanelOurGames",
    };

    [Fact]
    public void AFreshStartAsksTheDataQuestionThenTheFirstSkinEachShownOnceAndNeverTogether()
    {
        // The backend starts empty, so no consent is stored and the data question has to come up.
        var host = new HeadlessHost(GameScenes.CreateBuildList(), new MemoryPreferenceBackend());
        FakeServices.RegisterAll(host.Services);
        GameSetup.Install(host.Host);
        host.Start(0);
        // Panels are looked up once, inactive ones included, because they start hidden; the two
        // checks below stop a renamed panel from dropping out of the watch unnoticed.
        var panels = host.World.FindObjectsOfType<RectTransform>(includeInactive: true)
            .Where(r => ModalPanels.Contains(r.GameObject.Name)).Select(r => r.GameObject).ToArray();
        Assert.Contains(panels, p => p.Name == "GDPRPopup");
        Assert.Contains(panels, p => p.Name == "PanelPlayerSkin");

        var order = new List<string>(); // each panel's name when it comes on screen
        var faults = new List<string>();
        var shown = new HashSet<GameObject>();
        void Watch()
        {
            var now = panels.Where(p => p.ActiveInHierarchy).ToArray();
            if (now.Length > 1) faults.Add($"frame {host.Time.FrameCount}: {string.Join(" and ", now.Select(p => p.Name))} at once");
            foreach (var p in now)
                if (shown.Add(p)) order.Add(p.Name);
            // Forgetting panels that have gone makes a flicker visible: one that hides for a frame
            // and returns is added to the order twice, and the final comparison fails.
            shown.IntersectWith(now);
        }
        void Run(double seconds, Func<bool>? until = null)
        {
            // The condition is tested before each step, so one already met costs no frame. Running
            // out of time does not fail here; callers assert afterwards.
            for (int f = 0; f < seconds * 60 && until?.Invoke() != true; f++)
            {
                host.Step();
                Watch();
            }
        }

        var question = panels.Single(p => p.Name == "GDPRPopup");
        Run(10, () => question.ActiveSelf);
        Assert.True(question.ActiveSelf, "the data-use question is asked");
        Run(1); // it waits for an answer, the game stopped
        var consent = host.World.FindObjectOfType<GDPRManager>()!;
        Tap(host, question.Transform.FindDeep("ButtonAgree")!.GameObject);
        // The tap happens outside Run, so its result is sampled by hand.
        Watch();
        Assert.Equal(GDPR_CONSENT_STATUS.CONSENT, consent.Consent);

        var skinPanel = panels.Single(p => p.Name == "PanelPlayerSkin");
        Run(3, () => skinPanel.ActiveSelf);
        FirstSkin.ChooseIfAsked(host);
        Watch();
        Assert.True(PlayerPrefs.HasKey(PlayerSkinManager.FIRST_SKIN_PPREF));
        Run(3);

        Assert.Equal(new[] { "GDPRPopup", "PanelPlayerSkin" }, order);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Tap(HeadlessHost host, GameObject button)
    {
        // The click lands at the rectangle's centre, so the layout must be current first.
        UISystem.For(host.World).RefreshLayout();
        host.Click(button.GetComponent<RectTransform>()!.GetWorldRect().Center);
    }
}
