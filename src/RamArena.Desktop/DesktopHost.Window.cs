using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RamArena.Engine.Services;

namespace RamArena.Desktop;

/// <summary>
/// The window as the player left it: size, position and full screen come back from the
/// preference store at start and go back into it when they change and at the end. F11 and
/// Alt+Enter switch a borderless full screen on and off.
/// </summary>
internal sealed partial class DesktopHost
{
    private Rectangle windowed = new(0, 0, 540, 960);
    private bool windowedKnown;
    private bool fullScreen;
    private bool toggleHeld;
    private bool toggleKeyDown;
    private bool toggleTapped;

    private void RestoreWindow()
    {
        if (fixedSize != null || WindowPlacement.Load() is not { } stored)
        {
            return;
        }

        var placement = stored.OnScreen(Sdl.DisplayBounds());
        windowed = placement.Bounds;
        windowedKnown = true;
        graphics.PreferredBackBufferWidth = windowed.Width;
        graphics.PreferredBackBufferHeight = windowed.Height;
        graphics.ApplyChanges();
        Window.Position = windowed.Location;
        if (placement.FullScreen)
        {
            SetFullScreen(true);
        }
    }

    // F3 shows the frame figures; F11 or Alt+Enter switch full screen
    private void ReadWindowKeys(KeyboardState keys)
    {
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        var toggle = IsActive && (keys.IsKeyDown(Keys.F11) || (alt && keys.IsKeyDown(Keys.Enter)));
        if ((toggle && !toggleHeld) || toggleTapped)
        {
            SetFullScreen(!fullScreen);
            SaveWindow();
        }

        toggleTapped = false;
        toggleHeld = toggle || toggleKeyDown;
    }

    // a tap quicker than one update shows only in the key events, never in the poll; a held
    // key repeats its down event, which does not count again
    private void WatchOverlayKey(Keys key, bool down)
    {
        if (key != Keys.F3)
        {
            return;
        }

        if (down && !f3Held)
        {
            overlayShown = !overlayShown;
        }

        f3Held = down;
    }

    private void WatchToggleKey(Keys key, bool down)
    {
        if (!down && key is Keys.F11 or Keys.Enter)
        {
            toggleKeyDown = false;
            return;
        }

        var alt = Keyboard.GetState().IsKeyDown(Keys.LeftAlt) || Keyboard.GetState().IsKeyDown(Keys.RightAlt);
        if (!down || (key != Keys.F11 && !(key == Keys.Enter && alt)))
        {
            return;
        }

        if (!toggleKeyDown && !toggleHeld)
        {
            toggleTapped = true;
        }

        toggleKeyDown = true;
    }

    // Enter with Alt belongs to the window: no button or popup may take it as well
    private void KeepAltEnterFromGame(KeyboardState keys)
    {
        if (keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt))
        {
            runtime.Input.ConsumeKeyDown(Keys.Enter);
        }
    }

    private void SetFullScreen(bool on)
    {
        if (on == fullScreen)
        {
            return;
        }

        // a borderless window over the whole screen it stands on: no mode switch, and it works
        // the same with or without a window manager
        if (on)
        {
            RememberWindowed();
            var screen = ScreenUnder(windowed);
            Window.IsBorderless = true;
            graphics.PreferredBackBufferWidth = screen.Width;
            graphics.PreferredBackBufferHeight = screen.Height;
            graphics.ApplyChanges();
            Window.Position = screen.Location;
        }
        else
        {
            Window.IsBorderless = false;
            graphics.PreferredBackBufferWidth = windowed.Width;
            graphics.PreferredBackBufferHeight = windowed.Height;
            graphics.ApplyChanges();
            Window.Position = windowed.Location;
        }

        fullScreen = on;
    }

    private Rectangle ScreenUnder(Rectangle window)
    {
        var screens = Sdl.DisplayBounds();
        foreach (var screen in screens)
        {
            if (screen.Contains(window.Center))
            {
                return screen;
            }
        }

        if (screens.Count > 0)
        {
            return screens[0];
        }

        var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
        return new Rectangle(0, 0, mode.Width, mode.Height);
    }

    private void RememberWindowed()
    {
        if (fullScreen)
        {
            return;
        }

        var client = Window.ClientBounds;
        if (client.Width > 0 && client.Height > 0)
        {
            windowed = new Rectangle(Window.Position, client.Size);
            windowedKnown = true;
        }
    }

    private void SaveWindow()
    {
        RememberWindowed();
        if (windowedKnown)
        {
            new WindowPlacement(windowed, fullScreen).Save();
        }
    }
}
