using System.Globalization;

namespace Trn.FPSMemSpy;

/// <summary>The scene's name and the whole seconds of real time since it became the scene.</summary>
public sealed class DataSceneInfo : DataAbstract
{
    private readonly Func<double> _realtimeSinceStartup;
    private Func<string>? _sceneName;
    private string? _previousScene;
    private double _timeStartScene;

    /// <param name="realtimeSinceStartup">Seconds of real time since the application started.</param>
    public DataSceneInfo(Func<double> realtimeSinceStartup) => _realtimeSinceStartup = realtimeSinceStartup;

    public void SetSceneName(Func<string> sceneName) => _sceneName = sceneName;

    protected override void Fill(Dictionary<string, string> record)
    {
        var scene = _sceneName?.Invoke() ?? "";
        var now = _realtimeSinceStartup();
        if (scene != _previousScene)
        {
            _previousScene = scene;
            _timeStartScene = now;
        }

        record.Add("sceneName", scene);
        record.Add("timeInScene", Math.Round(now - _timeStartScene, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture));
    }
}
