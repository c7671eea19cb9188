namespace Platform.Raylib;

/// <summary>A mesh on the GPU: its vertex array, buffers, each sub-mesh's range of indices and the version it was uploaded at.</summary>
internal sealed record GpuMesh(uint VertexArray, uint[] Buffers, (int Offset, int Count)[] SubMeshes, int Version);
