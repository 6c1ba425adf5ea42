using System;

namespace Tessaly.Engine;

/// <summary>
/// A set of layers as a 32-bit mask, and the current runtime's table of layer names. Converts to and from int so a
/// mask can be written either way.
/// </summary>
public struct LayerMask
{
    private static readonly string[] defaultNames = CreateDefaultNames();

    private static string[] names => EngineRuntime.current.physicsSettings.layerNames;

    public int value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new() { value = value };

    /// <summary>The layer with this name, or −1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], layerName, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer; empty for an unnamed layer or a number outside 0 to 31.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer of the project's table (an empty name clears it).</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        PhysicsChecks.Layer(layer);
        names[layer] = layerName ?? "";
    }

    internal static string[] NewNameTable() => (string[])defaultNames.Clone();

    private static string[] CreateDefaultNames()
    {
        var table = new string[32];
        Array.Fill(table, "");
        table[0] = "Default";
        table[1] = "TransparentFX";
        table[2] = "Ignore Raycast";
        table[4] = "Water";
        table[5] = "UI";
        return table;
    }
}
