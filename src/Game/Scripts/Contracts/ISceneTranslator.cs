namespace Rerodazuvev.Game.Scripts.Contracts;

/// <summary>Puts every text of the scene into the chosen language.</summary>
public interface ISceneTranslator
{
    void TranslateAllText();
}
