/*
 * Owns one render texture divided into normalised rectangles and hands out a cell object per
 * rectangle. Cells are created on first request and read their rectangle and texture back from
 * here. Forgetting the cells and destroying the texture are separate steps.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>A shared render texture holding the cells of one pass parity.</summary>
public sealed class UberRenderTexture
{
    public static readonly Color CLEAR_COLOR = new(0f, 0f, 0f, 0f);
    public const string TEXTURE_NAME = "_UberRenderTexture";

    public RenderTexture? renderTexture;
    /// <summary>
    /// Held by reference, so later changes to the caller's array would move the cells.
    /// </summary>
    private readonly Rect[] _rectArray;
    private UberCellRenderTextureImpl?[]? _allocatedCells;

    public UberRenderTexture(int sizeX, int sizeY, Rect[] rectArray)
    {
        _rectArray = rectArray;
        _allocatedCells = new UberCellRenderTextureImpl?[rectArray.Length];
        RenderTextureManager.CreateRenderTexture(ref renderTexture, TEXTURE_NAME, sizeX, sizeY, RenderTextureFormat.ARGB32, 0, false, 0);
        // Clearing acts on the bound target, so the texture is bound first and stays bound
        // afterwards.
        Graphics.SetRenderTarget(renderTexture);
        GL.Clear(true, true, CLEAR_COLOR);
    }

    /// <summary>The cell's rectangle, normalised to the texture.</summary>
    public Rect GetCellRect(int cellIndex) => _rectArray[cellIndex];

    public int cellCount => _rectArray.Length;

    public UberCellRenderTextureImpl GetUberCell(int index)
    {
        var cells = _allocatedCells ??= new UberCellRenderTextureImpl?[_rectArray.Length];
        // Repeated requests for an index return the same object until ReleaseCells; after that a
        // new one is made.
        return cells[index] ??= new UberCellRenderTextureImpl(this, index);
    }

    public void ReleaseCells() => _allocatedCells = null;

    /// <summary>
    /// True before the first GetUberCell as well as after ReleaseCells.
    /// </summary>
    public bool Empty() => _allocatedCells is null || Array.TrueForAll(_allocatedCells, static cell => cell is null);

    public void Release() => RenderTextureManager.DestroyRenderTexture(ref renderTexture);
}
