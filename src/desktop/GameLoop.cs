using System.Diagnostics;

namespace Pebblix.Desktop;

/// <summary>Runs a stage in the window until it is closed: events in, steps, one drawing.</summary>
internal sealed unsafe class GameLoop
{
    private const int IdleMilliseconds = 100;
    private const int MostStepsUnseen = 30;
    private static readonly TimeSpan InboxPeriod = TimeSpan.FromSeconds(0.25);

    private readonly Stage _stage;
    private readonly GameWindow _window;
    private readonly FolderClaim _claim;
    private readonly DesktopDeviceHost _host;
    private readonly WindowInput _input;
    private readonly Readings? _readings = Readings.IfAsked();
    private bool _minimised;
    private bool _pausedBeforeMinimising;

    /// <summary>Takes a stage that has been stepped to its first scene.</summary>
    public GameLoop(Stage stage, GameWindow window, DesktopDeviceHost host, FolderClaim claim)
    {
        (_stage, _window, _host, _claim) = (stage, window, host, claim);
        _input = new WindowInput(window);
    }

    /// <summary>Steps a new stage until its first scene has come alive, which is what the first picture shows.</summary>
    /// <remarks>It needs no window, and no other thread touches the stage meanwhile, so it may run on any thread.</remarks>
    public static void StepToFirstScene(Stage stage)
    {
        for (var step = 0; step < MostStepsUnseen && Scenes.ActiveName == ""; step++)
        {
            stage.Step();
        }
    }

    /// <param name="shown">Called once the first picture is on screen.</param>
    public void Run(QuitSignals signals, Action shown)
    {
        // The first picture comes before anything that can be slow: the icon, the sound device, the game pads.
        _window.Show();
        Draw();
        _readings?.FirstFrame();
        shown();
        Task.Run(PrepareIcon).Forget();
        using var sound = new SoundDevice(_stage.Mixer);
        Rumble.Start();

        using var inbox = new Timer(_ => LookInInbox(), null, TimeSpan.Zero, InboxPeriod);
        var pacer = new StepPacer();
        while (!_stage.HasQuit && !signals.Received)
        {
            var steps = _minimised ? 0 : pacer.AwaitSteps();
            var work = Stopwatch.GetTimestamp();
            HandleEvents(sound);
            for (; steps > 0 && !_minimised && !_stage.HasQuit; steps--)
            {
                _stage.Step();
            }

            if (_minimised)
            {
                SDL_WaitEventTimeout(null, IdleMilliseconds);
            }
            else if (!_stage.HasQuit)
            {
                _input.FollowTextInput();
                var drawing = Stopwatch.GetTimestamp();
                Draw();
                _readings?.Drawn(drawing, work);
                _host.ShowAlerts(_window);
                _readings?.Tick();
            }
        }

        _stage.Quit();
    }

    private void Draw() => Faults.Guard(_window, static window => window.Draw());

    private void HandleEvents(SoundDevice sound)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    _stage.Quit();
                    return;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(next.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                    sound.SetPaused(_minimised);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    _stage.SetFocused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Input.QueueCancel();
                    _stage.SetFocused(false);
                    break;
                case SDL_EventType.SDL_EVENT_USER:
                    _window.ComeForward();
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when _readings is not null && next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    _readings.Released();
                    _input.Handle(next);
                    break;
                default:
                    _input.Handle(next);
                    break;
            }
        }
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised == _minimised)
        {
            return;
        }

        // A full-screen ad holds a pause of its own, which restoring the window must not lift.
        _pausedBeforeMinimising = minimised ? _stage.IsPaused : _pausedBeforeMinimising;
        _minimised = minimised;
        _stage.SetPaused(minimised || _pausedBeforeMinimising);
    }

    // On a timer's thread, so that the frame never touches the disk for it.
    private void LookInInbox()
    {
        if (_claim.TakeLink() is not { } link)
        {
            return;
        }

        if (link != "")
        {
            _stage.Post(() => Device.ReceiveLink(link));
        }

        var secondStart = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&secondStart);
    }

    private void PrepareIcon()
    {
        if (GameWindow.DrawIcon() is { } icon)
        {
            _stage.Post(() => _window.SetIcon(icon));
        }
    }
}
