using System.Numerics;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Rendering;
using Rerodazuvev.Engine.UI;

namespace Rerodazuvev.Game.Scripts.UI;

/// <summary>
/// A chunky toy button: a coloured face standing on a darker base. Pressed, the face sinks onto its base;
/// disabled, face and base turn grey and the label fades, so the three states read apart at a glance.
/// </summary>
public sealed class UIButtonStyle : Component
{
    [Required] public Button button = null!;
    /// <summary>The base under the face (the button's own image).</summary>
    [Required] public Image baseImage = null!;
    [Required] public Image face = null!;
    public Color faceColor = new(0.36f, 0.8f, 0.3f);
    public Color baseColor = new(0.2f, 0.55f, 0.17f);
    public Color disabledFaceColor = new(0.74f, 0.74f, 0.74f);
    public Color disabledBaseColor = new(0.52f, 0.52f, 0.52f);
    /// <summary>Texts and icons on the face, faded while disabled.</summary>
    public List<Graphic> decorations = new();
    public float disabledDecorationAlpha = 0.55f;
    /// <summary>How far the face stands above its base, in canvas units; it sinks to <see cref="pressedLift"/>.</summary>
    public float lift = 10f;
    public float pressedLift = 2f;

    [NotCopied] private SelectionState shown = (SelectionState)(-1);
    [NotCopied] private float[] decorationAlphas = Array.Empty<float>();

    public SelectionState ShownState => shown;

    protected override void Awake()
    {
        decorationAlphas = new float[decorations.Count];
        for (int i = 0; i < decorations.Count; i++) decorationAlphas[i] = decorations[i].IsAlive() ? decorations[i].Alpha : 1f;
    }

    protected override void LateUpdate()
    {
        var state = button.State;
        if (state == shown) return;
        Apply(state);
    }

    /// <summary>Shows the given state at once (the builder shows the first state before the first frame).</summary>
    public void Apply(SelectionState state)
    {
        shown = state;
        bool disabled = state == SelectionState.Disabled;
        baseImage.Color = disabled ? disabledBaseColor : baseColor;
        face.Color = disabled ? disabledFaceColor : faceColor;
        float up = state == SelectionState.Pressed ? pressedLift : lift;
        var rect = face.RectTransform;
        rect.Stretch(0f, 0f, 0f, up);
        for (int i = 0; i < decorations.Count && i < decorationAlphas.Length; i++)
        {
            var g = decorations[i];
            if (g.IsAlive()) g.Alpha = disabled ? decorationAlphas[i] * disabledDecorationAlpha : decorationAlphas[i];
        }
    }
}
