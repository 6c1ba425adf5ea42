using System.Numerics;
using Tessaly.Engine.UI;

namespace Tessaly.Engine.Tests.UI;

/// <summary>A canvas with an event system on a 720 × 1280 headless screen, and helpers to place elements.</summary>
internal static class UIFixture
{
    public static HeadlessHost Host(System.Action build)
    {
        var host = new HeadlessHost();
        SceneManager.Register("ui", () =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            build();
        });
        host.LoadScene("ui");
        return host;
    }

    public static Transform Canvas(int sortingOrder = 0)
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go.transform;
    }

    /// <summary>An element anchored at its parent's centre, with its pivot in its own centre.</summary>
    public static T Element<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go.AddComponent<T>();
    }
}
