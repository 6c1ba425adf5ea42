namespace Tessaly.Engine.UI;

/// <summary>Fades, and can switch off input for, everything below its object.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
