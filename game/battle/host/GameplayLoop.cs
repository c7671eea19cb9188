using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Game.Simulation;

/// <summary>
/// Steps one battle: on every engine frame it runs a zero pass when no step is due, then each due fixed step
/// (at most maxFramesPerUpdate), stops stepping once the mission is decided and publishes one result after the
/// win or lose delay in unscaled time, or as soon as the player leaves or restarts. A failing pass stops the loop
/// and ends the result with its error.
/// </summary>
public sealed class GameplayLoop : IGameplayLoop, IDisposable
{
    private readonly Contexts _contexts;
    private readonly IClockControl _clock;
    private readonly GameplaySystems _gameplaySystems;
    private readonly Runtime _runtime;
    private readonly GameplayResultProperty _result = new();
    private IDisposable? _loop;
    private bool _finished;
    private int _currentFrame;
    private int _maxFramesPerUpdate;
    private double _exitTime = float.MaxValue;
    private bool _disposed;

    public GameplayLoop(Contexts contexts, IClockControl clock) : this(contexts, clock, Runtime.Current)
    {
    }

    public GameplayLoop(Contexts contexts, IClockControl clock, Runtime runtime)
    {
        _contexts = contexts;
        _clock = clock;
        _runtime = runtime;
        _gameplaySystems = new GameplaySystems(contexts);
        _gameplaySystems.Initialize();
        StartLoop();
    }

    public IReadOnlyReactiveProperty<GameplayResult?> result => _result;

    /// <summary>The number of the last step run.</summary>
    public int currentFrame => _currentFrame;

    public bool HasResult() => _result.Value != null;

    public void SetResult(GameplayResult value) => _result.Set(value);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _gameplaySystems.DestroyAllViewEntities();
        _gameplaySystems.DeactivateReactiveSystems();
        _gameplaySystems.ClearReactiveSystems();
        _gameplaySystems.TearDown();
        _contexts.Reset();
        _loop?.Dispose();
        _result.Dispose();
    }

    private void StartLoop()
    {
        _maxFramesPerUpdate = _contexts.game.config.maxFramesPerUpdate;
        _loop = _runtime.EveryUpdate().StartWith(0).Subscribe(_ => OnFrame());
    }

    private void OnFrame()
    {
        if (_result.error != null)
        {
            return;
        }
        try
        {
            Step();
        }
        catch (Exception error)
        {
            // A failed pass freezes the battle: stop stepping and let the caller of the result see why.
            _loop?.Dispose();
            _result.Fail(error);
        }
    }

    private void Step()
    {
        _clock.Update();
        var target = _finished || HasResult() ? _currentFrame : _clock.frame;
        if (_maxFramesPerUpdate >= 1)
        {
            target = Math.Min(target, _currentFrame + _maxFramesPerUpdate);
        }
        var frameLength = _clock.frameLength;
        if (_currentFrame == 0 || target == _currentFrame)
        {
            Pass(_currentFrame, frameLength * _currentFrame, 0f);
        }
        while (_currentFrame < target)
        {
            _currentFrame++;
            Pass(_currentFrame, frameLength * _currentFrame, frameLength);
            var status = _contexts.game.missionStatus.status;
            if (status != MissionStatus.Running)
            {
                _finished = true;
                var config = _contexts.game.config;
                _exitTime = _runtime.Time.unscaledTime + (status == MissionStatus.Success ? config.winAnimDuration : config.loseAnimDuration);
                break;
            }
        }
        if (HasResult())
        {
            return;
        }
        var view = _contexts.view;
        if (!view.isEscaped && !view.isRestarted && _exitTime > _runtime.Time.unscaledTime)
        {
            return;
        }
        SetResult(new GameplayResult
        {
            restarted = view.isRestarted,
            escaped = view.isEscaped,
            win = _contexts.game.hasMissionStatus && _contexts.game.missionStatus.status == MissionStatus.Success,
        });
    }

    private void Pass(int frame, float time, float deltaTime)
    {
        _contexts.game.ReplaceTime(frame, time, deltaTime);
        _gameplaySystems.Execute();
        _gameplaySystems.Cleanup();
    }
}
