using Rerodazuvev.Engine.Core;
using Rerodazuvev.Game.Scripts;

namespace Rerodazuvev.Game.Content.Sounds;

/// <summary>A scene's sound effects and music: the audio manager with every game sound, and the object that keeps the music going across scenes.</summary>
public static class SceneAudio
{
    public static AudioManager Build()
    {
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        audio.sounds = GameSounds.Names.Select(n => Sound.Named(n, GameSounds.Get(n), loop: n == GameSounds.BackgroundMusic)).ToArray();
        new GameObject("BackgroundMusic").AddComponent<BackgroundMusic>();
        return audio;
    }
}
