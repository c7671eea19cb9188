using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>The GL functions Raylib loaded for its context, for the calls rlgl lacks.</summary>
internal static class GladFunctions
{
    /// <summary>The function's pointer; 0 when Raylib or the function is missing, or its context is not made yet.</summary>
    public static nint Find(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib))
        {
            return 0;
        }

        return NativeLibrary.TryGetExport(raylib, "glad_" + name, out var variable) ? Marshal.ReadIntPtr(variable) : 0;
    }
}
