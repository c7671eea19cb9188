using Platform.Engine;
using Platform.Reactive;

namespace Trn.UI;

/// <summary>Gives the object's graphics a copy of the glare material and moves the glare: z of its parameters grows by speed per second.</summary>
public sealed class UIGlareEffect : Behaviour
{
    private static readonly int ParamsId = Shader.PropertyToID("_LinearGlareSecondaryParams");

    public Material? materialGlare;
    public float speed = 1f;

    private IDisposable? _frames;

    protected override void Awake()
    {
        var source = materialGlare ?? throw new InvalidOperationException($"{name} has no glare material");
        var copy = new Material(source) { name = source.name + " (Glare)" };
        materialGlare = copy;
        foreach (var graphic in sceneObject.GetComponents<Graphic>())
        {
            graphic.material = copy;
        }

        var p = copy.GetVector(ParamsId);
        _frames = Runtime.EveryUpdate().Subscribe(_ =>
        {
            p.Z += Runtime.Time.deltaTime * speed;
            copy.SetVector(ParamsId, p);
        });
    }

    protected override void OnDestroy() => _frames?.Dispose();
}
