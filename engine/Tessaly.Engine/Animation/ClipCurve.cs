namespace Tessaly.Engine;

/// <summary>One curve of a clip with the object path and property it drives.</summary>
internal readonly record struct ClipCurve(string path, AnimatedProperty property, AnimationCurve curve);
