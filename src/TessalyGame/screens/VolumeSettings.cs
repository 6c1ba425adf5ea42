using System;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>The music and effects volume sliders of the settings panel: a move is stored and heard at once.</summary>
public sealed class VolumeSettings : MonoBehaviour
{
    public Slider music = null!;
    public Slider effects = null!;
    /// <summary>The volumes in percent beside their sliders.</summary>
    public Text? musicValue;
    public Text? effectsValue;

    protected override void Start()
    {
        music.onValueChanged += v => SoundManager.Instance?.SetMusicVolume(v);
        effects.onValueChanged += v => SoundManager.Instance?.SetEffectsVolume(v);
    }

    // Like the toggles, the sliders show the stored values whoever changed them.
    protected override void Update()
    {
        var sounds = SoundManager.Instance;
        if (sounds == null) return;
        music.SetValueWithoutNotify(sounds.MusicVolume);
        effects.SetValueWithoutNotify(sounds.EffectsVolume);
        ShowPercent(musicValue, sounds.MusicVolume);
        ShowPercent(effectsValue, sounds.EffectsVolume);
    }

    private static void ShowPercent(Text? label, float volume)
    {
        if (label == null) return;
        var text = MathF.Round(volume * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
        if (label.text != text) label.text = text;
    }
}
