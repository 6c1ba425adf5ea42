using Tessaly.Engine;

/// <summary>A flip-book: cycles textures on its renderer's shared material at a fixed frame rate.</summary>
public class Animation_seq : MonoBehaviour
{
    private const string MainTextureProperty = "_MainTex";

    public float fps = 24.0f;
    public Texture2D[] frames = System.Array.Empty<Texture2D>();
    private int frameIndex;
    private Renderer? rendererMy;

    protected override void Start()
    {
        rendererMy = GetComponent<Renderer>();
        NextFrame();
        float period = 1f / fps;
        InvokeRepeating(nameof(NextFrame), period, period);
    }

    /// <summary>The material is shared, so every object using it shows the same frame.</summary>
    public void NextFrame()
    {
        rendererMy!.sharedMaterial!.SetTexture(MainTextureProperty, frames[frameIndex]);
        frameIndex = (frameIndex + 1) % frames.Length;
    }
}
