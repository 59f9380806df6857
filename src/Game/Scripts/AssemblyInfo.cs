using System.Runtime.CompilerServices;

// Tests reset the process-wide state (the loading screen, the leave flags, the food snapshots) between runs.
[assembly: InternalsVisibleTo("Rerodazuvev.Game.Tests")]
