/*
 * Checks the arguments before the slow rendering starts, then ends with 0 on success, 1 when the
 * page lacks usable markers and 2 on wrong arguments.
 */
using System;
using System.IO;
using TessalyGame;
using TessalyGame.SoundCheck;

// Renders every sound, measures it and prints the tables; with --write FILE the tables replace those in FILE.
const string Begin = "<!-- sound-check -->";
const string End = "<!-- /sound-check -->";

string? target = args.Length == 2 && args[0] == "--write" ? args[1] : null;
if (args.Length != 0 && target == null)
{
    Console.Error.WriteLine("usage: SoundCheck [--write FILE]   (FILE holds the markers " + Begin + " and " + End + ")");
    return 2;
}
string tables = SoundReport.Measure(SoundSynthesizer.CreateAll()).ToMarkdown();
if (target == null)
{
    Console.Write(tables);
    return 0;
}
string page = File.ReadAllText(target);
int begin = page.IndexOf(Begin, StringComparison.Ordinal);
int end = page.IndexOf(End, StringComparison.Ordinal);
// A missing end marker gives -1, which is below any found begin, so the second test covers it too.
if (begin < 0 || end < begin)
{
    Console.Error.WriteLine($"{target} does not hold the markers {Begin} and {End}");
    return 1;
}
// Both markers stay in the page, so the next run can replace the tables again.
File.WriteAllText(target, page[..(begin + Begin.Length)] + "\n" + tables + page[end..]);
Console.WriteLine($"wrote the tables into {target}");
return 0;
