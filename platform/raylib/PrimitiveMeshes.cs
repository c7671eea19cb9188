using System.Numerics;
using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = Raylib_cs.Material;

namespace Platform.Raylib;

/// <summary>The GPU meshes of the built-in primitives and the lit material they are drawn with.</summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    // Raylib's cylinder stands on y = 0; the engine's is centred on its object.
    private static readonly Matrix4x4 CylinderOffset = Matrix4x4.CreateTranslation(0f, -1f, 0f);

    private readonly Dictionary<PrimitiveType, Mesh> _meshes;
    private Material _material;

    public PrimitiveMeshes()
    {
        _material = LoadMaterialDefault();
        if (LitShader.Load() is { } lit)
        {
            _material.Shader = lit;
        }

        _meshes = new Dictionary<PrimitiveType, Mesh>
        {
            [PrimitiveType.Cube] = GenMeshCube(1f, 1f, 1f),
            [PrimitiveType.Sphere] = GenMeshSphere(0.5f, 24, 32),
            [PrimitiveType.Cylinder] = GenMeshCylinder(0.5f, 2f, 32),
            [PrimitiveType.Plane] = GenMeshPlane(10f, 10f, 1, 1),
        };
    }

    public void Draw(PrimitiveRenderer renderer)
    {
        if (!_meshes.TryGetValue(renderer.primitive, out var mesh))
        {
            return;
        }

        var model = renderer.transform.localToWorldMatrix;
        if (renderer.primitive == PrimitiveType.Cylinder)
        {
            model = CylinderOffset * model;
        }

        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(renderer.color);
        // Raylib takes matrices for column vectors; the transform's are for row vectors.
        DrawMesh(mesh, _material, Matrix4x4.Transpose(model));
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            UnloadMesh(mesh);
        }

        _meshes.Clear();
        UnloadMaterial(_material);
    }
}
