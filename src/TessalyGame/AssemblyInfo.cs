using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("TessalyGame.Tests")]
[assembly: InternalsVisibleTo("SoundCheck")]
