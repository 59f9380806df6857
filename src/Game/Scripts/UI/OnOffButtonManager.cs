using System.Collections;
using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.Routines;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// A two-state switch of the settings panel: a knob that slides between its on and off places, two labels, a
/// green or red face, and an action for each state. Its state is stored under its own key. Set-up restores
/// the stored state and runs that state's action once. A click while the knob is still sliding is ignored.
/// The switch listens to the button on its own object; bind nothing else to it.
/// </summary>
public sealed class OnOffButtonManager : Component
{
    public const float KNOB_SPEED = 12f;

    public static readonly Color greenColor = new(0.4196079f, 0.8784314f, 0.345098f, 1f);
    public static readonly Color redColor = new(0.8584906f, 0.1822268f, 0.2690522f, 1f);

    public string playerPrefKey = string.Empty;
    public int defaultValue = 1;
    public readonly UIEvent eventActionOn = new();
    public readonly UIEvent eventActionOff = new();

    public GameObject? ImageCircle;
    public GameObject? TextOn;
    public GameObject? TextOff;
    public Vector3 onPosition;
    public Vector3 offPosition;

    [NotCopied] public CustomAnimation? animator;
    [NotCopied] private Routine? slide;
    [NotCopied] private bool sliding;
    [NotCopied] private Vector3 slideDestination;
    [NotCopied] private Button? button;

    /// <summary>True while the knob is on its way to a rest place.</summary>
    public bool IsSliding => sliding;

    /// <summary>The stored state: 1 on, anything else off.</summary>
    public bool IsOn => PlayerPrefs.GetInt(playerPrefKey, defaultValue) == 1;

    protected override void Start()
    {
        animator = new CustomAnimation();
        var t = Transform;
        ImageCircle = t.ChildCount > 0 ? t.GetChild(0).GameObject : null;
        TextOn = t.ChildCount > 1 ? t.GetChild(1).GameObject : null;
        TextOff = t.ChildCount > 2 ? t.GetChild(2).GameObject : null;

        var knob = ImageCircle.IsAlive() ? ImageCircle.Transform.LocalPosition : Vector3.Zero;
        onPosition = knob with { X = MathF.Abs(knob.X) };
        offPosition = knob with { X = -MathF.Abs(knob.X) };

        button = GetComponent<Button>();
        if (button.IsAlive()) button.OnClick.AddListener(OnButtonClick);

        if (IsOn) switchToON();
        else switchToOFF();
    }

    protected override void OnDestroy()
    {
        if (button.IsAlive()) button.OnClick.RemoveListener(OnButtonClick);
    }

    public void OnButtonClick()
    {
        if (sliding) return;
        if (IsOn) switchToOFF();
        else switchToON();
    }

    public void switchToON() => Switch(true);

    public void switchToOFF() => Switch(false);

    private void Switch(bool on)
    {
        if (TextOff.IsAlive()) TextOff.SetActive(!on);
        if (TextOn.IsAlive()) TextOn.SetActive(on);
        SlideKnob(on ? onPosition : offPosition);
        Store(on ? 1 : 0);
        var face = GetComponent<Image>();
        if (face.IsAlive()) face.Color = on ? greenColor : redColor;
        (on ? eventActionOn : eventActionOff).Invoke();
    }

    private void SlideKnob(Vector3 destination)
    {
        if (!ImageCircle.IsAlive() || !GameObject.ActiveInHierarchy) return;
        animator ??= new CustomAnimation();
        if (slide is not null)
        {
            StopRoutine(slide);
            animator.isRoutineRunning = false;
        }
        slide = StartRoutine(Slide(ImageCircle.Transform, destination));
    }

    private IEnumerator Slide(Transform knob, Vector3 destination)
    {
        sliding = true;
        slideDestination = destination;
        yield return animator!.MoveObjectLerpAnimation(knob, destination, KNOB_SPEED);
        // The slide stops just short of its end; rest exactly on the place so the next slide is the same.
        FinishSlide();
    }

    // A panel closed mid-slide stops the routine: the knob goes straight to its place, or the switch would stay deaf.
    protected override void OnDisable()
    {
        if (sliding) FinishSlide();
    }

    private void FinishSlide()
    {
        if (slide is not null) StopRoutine(slide);
        if (ImageCircle.IsAlive()) ImageCircle.Transform.LocalPosition = slideDestination;
        if (animator is not null) animator.isRoutineRunning = false;
        sliding = false;
        slide = null;
    }

    private void Store(int value)
    {
        if (PlayerPrefs.HasKey(playerPrefKey) && PlayerPrefs.GetInt(playerPrefKey, value) == value) return;
        PlayerPrefs.SetInt(playerPrefKey, value);
        PlayerPrefs.Save();
    }
}
