namespace Platform.Raylib;

/// <summary>
/// The GL renderbuffer calls rlgl lacks (multisampled buffers, and the query of a texture's format that a multisampled
/// buffer must match to be resolved into it), read from the function pointers Raylib loaded for its context;
/// <see cref="Load"/> gives null when one is missing.
/// </summary>
internal sealed unsafe class GlRenderbuffers
{
    public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    public delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample;
    public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    public delegate* unmanaged<uint, int, uint, int*, void> GetTexLevelParameteriv;

    public static GlRenderbuffers? Load()
    {
        var (gen, delete, bind, storage, attach) = (GladFunctions.Find("glGenRenderbuffers"), GladFunctions.Find("glDeleteRenderbuffers"),
            GladFunctions.Find("glBindRenderbuffer"), GladFunctions.Find("glRenderbufferStorageMultisample"),
            GladFunctions.Find("glFramebufferRenderbuffer"));
        var query = GladFunctions.Find("glGetTexLevelParameteriv");
        if (gen == 0 || delete == 0 || bind == 0 || storage == 0 || attach == 0 || query == 0)
        {
            return null;
        }

        return new GlRenderbuffers
        {
            GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)gen,
            DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)delete,
            BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)bind,
            RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)storage,
            FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)attach,
            GetTexLevelParameteriv = (delegate* unmanaged<uint, int, uint, int*, void>)query,
        };
    }
}
