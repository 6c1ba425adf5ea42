using System;
using System.Numerics;
using Tessaly.Engine;

/// <summary>The dotted flight preview: dots at equal time steps along the free flight, shrinking along it.</summary>
public class Trajectory : MonoBehaviour
{
    public int dotsNumber;
    public GameObject dotsParent = null!;
    public GameObject dotPrefab = null!;
    public float dotSpacing;
    public float dotMinScale;
    public float dotMaxScale;
    [NonSerialized] private Transform[] dotsList = Array.Empty<Transform>();
    [NonSerialized] private Vector2 pos;
    [NonSerialized] private float timeStamp;

    /// <summary>The dots in path order, as placed by the latest <see cref="UpdateDots"/>.</summary>
    public ReadOnlySpan<Transform> Dots => dotsList;

    protected override void Start()
    {
        Hide();
        PrepareDots();
    }

    public void Show() => dotsParent.SetActive(true);

    public void Hide() => dotsParent.SetActive(false);

    public void UpdateDots(Vector3 ballPos, Vector2 forceApplied)
    {
        timeStamp = dotSpacing;
        for (int i = 0; i < dotsNumber; i++)
        {
            float t = timeStamp;
            pos = PathPoint(new Vector2(ballPos.X, ballPos.Y), forceApplied, t);
            dotsList[i].position = new Vector3(pos, 0f);
            timeStamp = t + dotSpacing;
        }
    }

    /// <summary>Where a free flight from <paramref name="start"/> with <paramref name="velocity"/> is after <paramref name="t"/> seconds.</summary>
    public static Vector2 PathPoint(Vector2 start, Vector2 velocity, float t)
    {
        float g = Physics2D.gravity.Length();
        return new Vector2(start.X + velocity.X * t, start.Y + velocity.Y * t - 0.5f * g * t * t);
    }

    private void PrepareDots()
    {
        dotsList = new Transform[dotsNumber];
        dotPrefab.transform.localScale = new Vector3(dotMaxScale);
        float scale = dotMaxScale;
        float step = dotMaxScale / dotsNumber;
        for (int i = 0; i < dotsNumber; i++)
        {
            var dot = Instantiate(dotPrefab).transform;
            dotsList[i] = dot;
            dot.SetParent(dotsParent.transform, true);
            dot.localScale = new Vector3(scale);
            if (scale > dotMinScale) scale -= step;
        }
    }
}
