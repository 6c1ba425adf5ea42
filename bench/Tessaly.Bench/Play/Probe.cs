/*
 * Lists which methods of the physics library touch two of its static fields, by searching compiled
 * method bodies for the fields' metadata tokens. Each method that matches is printed once per
 * field.
 */
using System;
using System.Linq;
using System.Reflection;
namespace Tessaly.Bench.Play;
internal static class Probe
{
    public static int Run()
    {
        var asm = typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly;
        var targets = new[] { ("nkast.Aether.Physics2D.Dynamics.Contacts.Contact", "_edge"), ("nkast.Aether.Physics2D.Collision.Shapes.ChainShape", "_edgeShape") };
        foreach (var (tn, fn) in targets)
        {
            var f = asm.GetType(tn)!.GetField(fn, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)!;
            // A token identifies the field only within its own module, so the search stays in the
            // same assembly.
            int token = f.MetadataToken;
            foreach (var t in asm.GetTypes())
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Cast<MethodBase>().Concat(t.GetConstructors(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)))
                {
                    // Abstract and extern methods have no IL body and give null.
                    var il = m.GetMethodBody()?.GetILAsByteArray();
                    if (il == null) continue;
                    for (int i = 0; i + 4 < il.Length; i++)
                        if ((il[i] == 0x7E || il[i] == 0x7F || il[i] == 0x80) && BitConverter.ToInt32(il, i + 1) == token)
                        { Console.WriteLine($"{fn} used in {t.Name}.{m.Name}"); break; }
                }
        }
        return 0;
    }
}
