using System;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>An On/Off button for a stored setting: a press flips it, and the button shows it however it changed.</summary>
public sealed class SettingSwitch : MonoBehaviour
{
    [NonSerialized] public Func<bool> read = static () => false;
    [NonSerialized] public Action<bool> write = static _ => { };

    [NonSerialized] private int shown = -1;

    public void Flip() => write(!read());

    protected override void Update()
    {
        int on = read() ? 1 : 0;
        if (on == shown) return;
        shown = on;
        var face = GetComponent<Image>()!;
        var caption = GetComponentInChildren<Text>(true)!;
        caption.text = on == 1 ? "On" : "Off";
        Widgets.Style(face, caption, on == 1 ? Widgets.ButtonStyle.Primary : Widgets.ButtonStyle.Secondary);
    }
}
