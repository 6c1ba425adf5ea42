/*
 * Lets one row of the panel serve different settings: Bind gives it a text source and two actions,
 * and Refresh rereads the text.
 */
using System;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>One setting of the selected object in the editor's panel: its caption between a minus and a plus button.</summary>
public sealed class EditorKnob
{
    public readonly GameObject root;
    private readonly Text caption;
    private readonly Button minus;
    private readonly Button plus;
    private Func<string> describe = () => "";

    public EditorKnob(GameObject root, Text caption, Button minus, Button plus)
    {
        this.root = root;
        this.caption = caption;
        this.minus = minus;
        this.plus = plus;
    }

    public string Caption => caption.text;

    public void Bind(Func<string> describe, Action down, Action up)
    {
        this.describe = describe;
        // Old listeners go first, or a rebound knob would still change its previous setting as
        // well.
        minus.onClick.RemoveAllListeners();
        plus.onClick.RemoveAllListeners();
        minus.onClick.AddListener(down);
        plus.onClick.AddListener(up);
        // Must come before Refresh, which skips an inactive knob and would leave the old caption
        // showing.
        root.SetActive(true);
        Refresh();
    }

    public void Hide() => root.SetActive(false);

    public void Refresh()
    {
        if (root.activeSelf) caption.text = describe();
    }

    public void PressMinus() => minus.onClick.Invoke();

    public void PressPlus() => plus.onClick.Invoke();
}
