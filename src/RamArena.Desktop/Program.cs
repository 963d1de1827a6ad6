using System;
using System.Runtime.InteropServices;
using RamArena.Desktop;
using RamArena.Game;

using RamArena.Game.Stage;

// developer options (README, tools/bench/window-stage.sh): --stage W-S [--picks N] [--keep-arena N] [--armed] [--size WxH] [--frame-trace FILE]
var seed = Environment.TickCount;
using var host = new DesktopHost(new RamArenaSetup { Developer = DeveloperArena.FromArguments(args) }, seed, DesktopHost.SizeFromArguments(args));

// a polite stop (logout, kill) ends the loop normally, so the save and the log are closed cleanly
using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
{
    context.Cancel = true;
    host.RequestExit();
});
host.TraceFramesTo(DesktopHost.TracePathFromArguments(args));
host.Run();
