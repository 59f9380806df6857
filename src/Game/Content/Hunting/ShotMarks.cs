using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Timing;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Content.Catalogue;
using Rerodazuvev.Game.Content.Hud;
using Rerodazuvev.Game.Content.Sounds;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Contracts;
using Rerodazuvev.Game.Scripts.Internationalization;
using static Rerodazuvev.Game.Content.Hud.HudWidgets;

namespace Rerodazuvev.Game.Content.Hunting;

/// <summary>
/// Where a dart landed, marked on the screen for a moment: a green tick and "Hit!" with a bright chime when the
/// animal falls asleep, a red cross and "Missed!" with a falling "womp" when it gets away. The mark pops up over the
/// landing point, follows it while the camera glides home, then fades. It never takes the pointer.
/// </summary>
public sealed class ShotMarks : Component, IShotFeedback
{
    public const string MarkName = "ShotMark";
    public const string HitText = "Hit!";
    public const string MissText = "Missed!";
    public const float POP_SECONDS = 0.25f;
    public const float SHOWN_SECONDS = 1.6f;
    public const float FADE_SECONDS = 0.4f;
    /// <summary>How far the mark drifts up over its life, in canvas units.</summary>
    private const float RISE = 50f;

    [Required] public GameObject mark = null!;
    [Required] public Image picture = null!;
    [Required] public Text label = null!;
    [Required] public CanvasGroup group = null!;

    [NotCopied] private Vector3 landing;
    [NotCopied] private float age = -1f;

    /// <summary>Whether a mark shows now, and which.</summary>
    public bool Showing => age >= 0f;
    public bool ShowsHit { get; private set; }

    public static ShotMarks Build(Transform hudCanvas)
    {
        HuntPictures.Register();
        var root = Rect(MarkName + "s", hudCanvas, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        root.Transform.SiblingIndex = 1; // over the scope, under the counters, buttons and panels
        var marks = root.GameObject.AddComponent<ShotMarks>();

        var mark = Rect(MarkName, root.Transform, Vector2.Zero, new Vector2(260f, 300f), Vector2.Zero, Centre);
        marks.group = mark.GameObject.AddComponent<CanvasGroup>();
        marks.group.Interactable = false;
        marks.group.BlocksRaycasts = false;
        marks.picture = Picture("Picture", mark.Transform, new Vector2(0f, 40f), new Vector2(190f, 190f), HuntPictures.HitMark);
        var pill = Pill("Word", mark.Transform, new Vector2(0f, -95f), new Vector2(250f, 76f), new Color(0.08f, 0.1f, 0.14f, 0.7f), 38f);
        pill.RaycastTarget = false;
        marks.label = Label("TextShot", pill.Transform, Vector2.Zero, new Vector2(230f, 64f), HitText, 46f, HudPalette.White);
        marks.label.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        marks.mark = mark.GameObject;
        return marks;
    }

    public void ShowShot(Vector3 where, bool hit)
    {
        landing = where;
        age = 0f;
        ShowsHit = hit;
        if (picture is not null) picture.Picture = hit ? HuntPictures.HitMark : HuntPictures.MissMark;
        if (label is not null)
        {
            label.Value = I18N.Translate(hit ? HitText : MissText);
            label.Color = hit ? Color.FromHex("#B6F5C8") : Color.FromHex("#FFC4BE");
        }
        mark.SetActive(true);
        SceneServices.Find<IAudioPlayer>()?.PlaySound(hit ? GameSounds.DartHit : GameSounds.DartMiss);
        Place();
    }

    protected override void LateUpdate()
    {
        if (age < 0f) return;
        age += Time.DeltaTime;
        if (age >= SHOWN_SECONDS)
        {
            age = -1f;
            mark.SetActive(false);
            return;
        }
        Place();
    }

    /// <summary>Over the landing point as the camera sees it now, popping in, drifting up and fading at the end.</summary>
    private void Place()
    {
        var t = mark.Transform;
        float pop = age < POP_SECONDS ? Pop(age / POP_SECONDS) : 1f;
        t.LocalScale = new Vector3(pop, pop, 1f);
        if (group is not null) group.Alpha = Math.Clamp((SHOWN_SECONDS - age) / FADE_SECONDS, 0f, 1f);
        var project = UISystem.For(GameObject.World).WorldToScreen;
        if (project is null) return;
        var screen = project(landing);
        if (!float.IsFinite(screen.X) || !float.IsFinite(screen.Y)) return;
        var rect = mark.GetComponent<RectTransform>();
        var at = new Vector3(screen.X, screen.Y + RISE * age / SHOWN_SECONDS, t.Position.Z);
        if (rect is not null) rect.Position = at;
        else t.Position = at;
    }

    /// <summary>Grows past full size and settles back: 0 → 1.2 → 1.</summary>
    private static float Pop(float u) => u < 0.6f ? 1.2f * u / 0.6f : 1.2f - 0.2f * (u - 0.6f) / 0.4f;
}
