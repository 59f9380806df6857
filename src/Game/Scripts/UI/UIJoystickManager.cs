using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Input;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Engine.UI;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// The drawn stick while the keeper walks: a disc placed where the finger went down and a knob that follows
/// the drag. Only a display: the keeper's mover drives it and takes its direction from the pointer itself.
/// Whether it appears at all is the player's setting, off until switched on.
/// </summary>
public sealed class UIJoystickManager : Component
{
    public const string JOYSTICK_VISIBILITY_PPREF = SavedKeys.JoystickVisible;

    [ResetPerRun]
    private static UIJoystickManager? current;

    /// <summary>The one of the running world; a removed one, or one of a world no longer running, counts as none.</summary>
    public static UIJoystickManager? instance => SceneServices.Current(current);

    /// <summary>The background disc; the display is shown exactly while it is active.</summary>
    [Required] public GameObject Background = null!;
    /// <summary>The knob, whose local position is the drag offset.</summary>
    [Required] public Transform Knob = null!;
    /// <summary>How far the knob goes from the centre, in the canvas's screen pixels.</summary>
    public float MaxKnobDistance = 100f;

    public bool Visible { get; private set; }

    public bool IsShown => Background.ActiveSelf;

    protected override void Awake()
    {
        current = this;
        Visible = PlayerPrefs.GetInt(JOYSTICK_VISIBILITY_PPREF, 0) != 0;
    }

    public void Show()
    {
        if (!Visible || EventSystem.IsPointerOverUI()) return;
        var pointer = GameInput.PointerPosition;
        ShowAt(new Vector3(pointer.X, pointer.Y, 0f));
    }

    /// <summary>Draws the display centred on <paramref name="at"/> (screen pixels), if the player wants it drawn.</summary>
    public void ShowAt(Vector3 at)
    {
        if (!Visible) return;
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect.IsAlive()) rect.Position = at;
        else Transform.Position = at;
        Background.SetActive(true);
    }

    public void Hide()
    {
        if (Background.ActiveSelf) Background.SetActive(false);
    }

    public void UpdateJoystick(Vector3 drag)
    {
        float length = drag.Length();
        Knob.LocalPosition = length <= MaxKnobDistance || length <= 0f ? drag : drag * (MaxKnobDistance / length);
    }

    public void EnableJoystick()
    {
        Visible = true;
        PlayerPrefs.SetInt(JOYSTICK_VISIBILITY_PPREF, 1);
        PlayerPrefs.Save();
        Hide();
    }

    public void DisableJoystick()
    {
        Visible = false;
        PlayerPrefs.SetInt(JOYSTICK_VISIBILITY_PPREF, 0);
        PlayerPrefs.Save();
        Hide();
    }
}
