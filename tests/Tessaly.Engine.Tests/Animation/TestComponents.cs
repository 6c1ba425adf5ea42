using System.Collections.Generic;

namespace Tessaly.Engine.Tests.Animating;

/// <summary>Receives animation events and notes the frame and parameter of each call.</summary>
internal sealed class EventRecorder : MonoBehaviour
{
    public readonly List<string> calls = new();
    public readonly List<int> frames = new();

    private void Hit() => Note("Hit");
    private void Other() => Note("Other");
    private void WithInt(int value) => Note($"int {value}");
    private void WithFloat(float value) => Note($"float {value}");
    private void WithText(string value) => Note($"text {value}");
    private void WithEvent(AnimationEvent e) => Note($"event {e.functionName} at {e.time}");

    // Shares its name with the static Object.Destroy, as scene-bound operations may.
    public void Destroy() => Note("Destroy");

    private void DisableAnimation()
    {
        Note("DisableAnimation");
        GetComponent<Animation>()!.enabled = false;
    }

    private void Note(string call)
    {
        calls.Add(call);
        frames.Add(Time.frameCount - 1);
    }
}

/// <summary>A second receiver on the same object: every component with the method is called.</summary>
internal sealed class SecondRecorder : MonoBehaviour
{
    public int hits;

    public void Hit() => hits++;
}

/// <summary>Stands in for a renderer whose colour is a property.</summary>
internal sealed class PropertySwatch : Component
{
    public Color color { get; set; } = Color.white;
}

/// <summary>Stands in for a renderer whose colour is a field.</summary>
internal sealed class FieldSwatch : Component
{
    public Color color = Color.white;
}
