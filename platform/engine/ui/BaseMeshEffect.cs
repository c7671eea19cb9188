namespace Platform.Engine;

/// <summary>Base of the effects that rewrite the mesh of the graphic on their object; changes rebuild it.</summary>
public abstract class BaseMeshEffect : UIBehaviour, IMeshModifier
{
    /// <summary>The graphic on this object, if any.</summary>
    protected Graphic? graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vertices);

    protected internal override void OnEnable() => graphic?.SetVerticesDirty();

    protected internal override void OnDisable() => graphic?.SetVerticesDirty();
}
