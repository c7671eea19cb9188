using Platform.Engine;

namespace Desktop;

/// <summary>Plays the music loop under the placeholder scene and a click on every back key, so the sound path can be heard.</summary>
public sealed class PlaceholderSounds : Behaviour
{
    private AudioSource? _click;

    /// <summary>Adds the listener, the music and the click to the scene.</summary>
    public static void Add(Runtime runtime)
    {
        var ears = new SceneObject(runtime, "Sounds");
        ears.AddComponent<AudioListener>();
        ears.AddComponent<PlaceholderSounds>();
    }

    protected override void Start()
    {
        var audio = Runtime.Audio;
        var music = sceneObject.AddComponent<AudioSource>();
        music.clip = audio.LoadClip("sounds/music_loop");
        music.loop = true;
        music.volume = 0.4f;
        music.Play();
        _click = sceneObject.AddComponent<AudioSource>();
        _click.clip = audio.LoadClip("sounds/ui_click");
    }

    protected override void Update()
    {
        if (Runtime.Input.BackPressed)
        {
            _click?.Play();
        }
    }
}
