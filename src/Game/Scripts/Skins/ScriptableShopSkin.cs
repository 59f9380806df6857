using Rerodazuvev.Engine.Rendering;

namespace Rerodazuvev.Game.Scripts.Skins;

/// <summary>A skin: the material of the keeper's body, with the accessories that come with it.</summary>
public sealed class ScriptableShopSkin : ScriptableShopItem<Material>
{
    /// <summary>Shown while no head accessory is chosen.</summary>
    public List<ScriptableShopAccesory> defaultAccesories = new();
    /// <summary>Given to the default accessories, renderer by renderer in child order; empty keeps their own.</summary>
    public List<Material> accesoryMaterials = new();
}
