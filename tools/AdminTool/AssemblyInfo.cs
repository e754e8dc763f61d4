using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Kelpmoor.Game.Tests")]
