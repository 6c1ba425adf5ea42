namespace TessalyGame.Proving;

/// <summary>How far the kept three-star drag can be missed: what its neighbours 0.05 units away still earn.</summary>
public enum ThreeStarReach
{
    /// <summary>They earn three stars too.</summary>
    ThreeStarRegion,
    /// <summary>They all win, with fewer stars at some.</summary>
    WinningRegion,
    /// <summary>Some of them lose: the three stars hang on one drag.</summary>
    Point,
}
