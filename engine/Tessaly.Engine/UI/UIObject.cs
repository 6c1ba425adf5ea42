namespace Tessaly.Engine.UI;

/// <summary>Finding or adding the rectangle of a UI object.</summary>
public static class UIObject
{
    /// <summary>The object's <see cref="RectTransform"/>, added when it has none yet.</summary>
    public static RectTransform RectOf(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
