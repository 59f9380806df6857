namespace Rerodazuvev.Game.Scripts.Skins;

/// <summary>An accessory: <see cref="ScriptableShopItem{T}.item"/> names its model among the children of its slot's holder on the keeper.</summary>
public sealed class ScriptableShopAccesory : ScriptableShopItem<string>
{
    public AccesoryType accesoryType;
}
