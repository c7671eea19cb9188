namespace Platform.Engine;

/// <summary>Settings of a run time; what is left unset comes from the machine and the environment.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Folder of the persistent data and cache folders; else GAME_DATA_DIR, else the user's local data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The packaged content folder; else "content" beside the executable.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Name of the application's folder under the user's local data folder.</summary>
    public string ApplicationName { get; init; } = "HeroDefense";

    /// <summary>The platform the run time reports; else the operating system's player platform.</summary>
    public RuntimePlatform? Platform { get; init; }

    /// <summary>The device's language; else from the UI culture or LANG.</summary>
    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>The application identifier; else "local." and the application name in lower case.</summary>
    public string? Identifier { get; init; }

    /// <summary>The build version; else the entry assembly's informational version.</summary>
    public string? Version { get; init; }

    /// <summary>The device's wall clock; else the system's.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>The file layer of the kept data (preferences, saved game); else the real disk.</summary>
    public IFileLayer? Files { get; init; }
}
