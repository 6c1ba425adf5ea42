using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("TessalyGame.Tests")]
