using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Marks a child of a tiled layout group with the tile it takes; a child without it is a normal tile.</summary>
public sealed class TiledLayoutElement : Behaviour
{
    public TileType tileType;
}
