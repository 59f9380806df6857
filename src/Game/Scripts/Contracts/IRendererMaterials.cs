namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>
/// The materials of a model part's renderer (a visitor's body, a hair style). Materials are shared assets;
/// their names carry meaning (see <see cref="MaterialNames"/>).
/// </summary>
public interface IRendererMaterials
{
    object[] Materials { get; set; }
}
