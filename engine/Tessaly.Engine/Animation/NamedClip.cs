namespace Tessaly.Engine;

/// <summary>A clip under the name it is played by on an <see cref="Animation"/>.</summary>
internal readonly record struct NamedClip(string name, AnimationClip clip);
