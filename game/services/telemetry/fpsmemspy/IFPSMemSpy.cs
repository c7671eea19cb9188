namespace Trn.FPSMemSpy;

/// <summary>A quality-assurance telemetry collector: device, build, scene and event records every few seconds.</summary>
public interface IFPSMemSpy
{
    bool active { get; }

    void Start(Func<string> sceneName, string bundleId, string bundleVersion, string buildTag);

    void Stop();

    void SendEventFloat(string name, string s1, string s2, string s3, float value);

    void SendEventString(string name, string s1, string s2, string s3, string value);
}
