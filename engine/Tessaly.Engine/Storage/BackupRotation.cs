using System.IO;

namespace Tessaly.Engine;

/// <summary>
/// A whole-file replacement that keeps the last few versions beside the file: path.bak is the newest,
/// path.bak.2 the one before it, and so on, so that a second mistaken rewrite still leaves the original.
/// </summary>
public static class BackupRotation
{
    public static void Replace(string path, byte[] content, int versions)
    {
        if (File.Exists(path))
        {
            for (int age = versions; age > 1; age--)
            {
                var younger = NameOf(path, age - 1);
                if (File.Exists(younger)) File.Move(younger, NameOf(path, age), overwrite: true);
            }
            DurableFile.Replace(NameOf(path, 1), File.ReadAllBytes(path));
        }
        DurableFile.Replace(path, content);
    }

    /// <summary>The backup <paramref name="age"/> rewrites old: 1 is path.bak, 2 is path.bak.2.</summary>
    public static string NameOf(string path, int age) =>
        age == 1 ? path + DurableFile.BackupSuffix : path + DurableFile.BackupSuffix + "." + age.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
