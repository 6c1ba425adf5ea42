namespace Tessaly.Engine;

/// <summary>A named state of an <see cref="AnimatorController"/>: the clip it plays and whether it loops.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, bool loop)
    {
        this.name = name;
        this.clip = clip;
        this.loop = loop;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public bool loop { get; }
}
