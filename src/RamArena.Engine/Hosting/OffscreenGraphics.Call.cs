using System;
using System.Threading;

namespace RamArena.Engine.Hosting;

public sealed partial class OffscreenGraphics
{
    /// <summary>One piece of work handed to the graphics thread and waited for.</summary>
    private sealed class Call
    {
        public Call() => Run = Execute;

        public Action Run { get; }

        public ManualResetEventSlim Done { get; } = new();

        public Action? Action { get; set; }

        public Exception? Failure { get; private set; }

        public void Reset()
        {
            Action = null;
            Failure = null;
            Done.Reset();
        }

        private void Execute()
        {
            try
            {
                Action!();
            }
            catch (Exception e)
            {
                Failure = e;
            }
            finally
            {
                Done.Set();
            }
        }
    }
}
