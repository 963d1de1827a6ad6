using System;
using System.Runtime.InteropServices;
using RamArena.Desktop;
using RamArena.Game;

var seed = Environment.TickCount;
using var host = new DesktopHost(new RamArenaSetup(), seed);

// a polite stop (logout, kill) ends the loop normally, so the save and the log are closed cleanly
using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
{
    context.Cancel = true;
    host.RequestExit();
});
host.Run();
