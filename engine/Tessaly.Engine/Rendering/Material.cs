using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Named drawing properties of a renderer. Renderers multiply their own colours by "_Color"; "_MainTex" is
/// the texture that textured renderers show.
/// </summary>
public sealed class Material : Object
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, Texture2D?> textures = new();

    public Material() => colors[ColorProperty] = Color.white;

    /// <summary>A copy with the same properties.</summary>
    public Material(Material source)
    {
        name = source.name;
        foreach (var (key, value) in source.colors) colors[key] = value;
        foreach (var (key, value) in source.textures) textures[key] = value;
    }

    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture2D? mainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public void SetColor(string property, Color value) => colors[property] = value;

    /// <summary>The colour set under <paramref name="property"/>, or clear black when none was.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.clear;

    public bool HasProperty(string property) => colors.ContainsKey(property) || textures.ContainsKey(property);

    public void SetTexture(string property, Texture2D? texture) => textures[property] = texture;

    public Texture2D? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;
}
