using System;
using RamArena.Desktop;
using RamArena.Game.App;

var seed = Environment.TickCount;
using var host = new DesktopHost(new RamArenaSetup(), seed);
host.Run();
