using System;

namespace Tessaly.Engine;

/// <summary>What a rewarded ad grants when it has been watched.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }

    public double Amount { get; }
}
