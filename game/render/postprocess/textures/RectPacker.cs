/*
 * Places rectangles given in pixels and rewrites them as fractions of the texture they end up in.
 * The Fit methods turn the input into blocks sorted by longer side and start the tree as large as
 * the first block. Each block then takes a free node through Find and Split, or the root is
 * enlarged by GrowDown or GrowRight. FitV2 forks at each two-way growth and compares the finished
 * layouts, while FitV0 and FitV1 follow a single one. Write runs last, since it needs the final
 * texture size.
 */
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>
/// Packs rectangles into one texture by a binary tree that grows down or right; each rectangle gets a border after it in
/// x and y, and its normalised place in the texture is written back into it.
/// </summary>
public static class RectPacker
{
    /// <summary>A rectangle to place: its index in the input, its size with the border, and the node it was placed at.</summary>
    public struct Block
    {
        /// <summary>
        /// Sorting reorders the blocks, so this leads back to the caller's rectangle.
        /// </summary>
        public int index;
        public int w;
        public int h;
        public Node? fit;
    }

    /// <summary>A node of the packing tree: a used node has a free space below it and one to its right.</summary>
    public sealed class Node
    {
        public bool used;
        public int x;
        public int y;
        public int w;
        public int h;
        public Node? down;
        public Node? right;

        public Node(bool used, int x, int y, int w, int h, Node? down, Node? right)
        {
            (this.used, this.x, this.y, this.w, this.h, this.down, this.right) = (used, x, y, w, h, down, right);
        }

        public Node(Node other) : this(other.used, other.x, other.y, other.w, other.h, other.down, other.right)
        {
        }

        /// <summary>A copy that shares the children.</summary>
        public Node Clone() => new(this);
    }

    /// <summary>Explores both growth directions wherever both are possible and keeps the smallest texture.</summary>
    public static void FitV2(Rect[] rects, out int width, out int height, int maxTextureSize, int border)
    {
        if (rects.Length == 0)
        {
            (width, height) = (0, 0);
            return;
        }

        var blocks = Blocks(rects, border);
        var root = FirstRoot(blocks);
        var roots = new List<Node>();
        var layouts = new List<Block[]>();
        RecursiveFit(blocks, maxTextureSize, ref root, roots, layouts, 0);
        // The main line's layout is added last; roots and layouts must stay parallel, as the
        // chosen index reads both.
        roots.Add(root);
        layouts.Add(blocks);

        var chosen = -1;
        for (var i = 0; i < roots.Count; i++)
        {
            var candidate = roots[i];
            // Sizes here still include the border after the last block.
            if (candidate.w > maxTextureSize || candidate.h > maxTextureSize)
            {
                continue;
            }

            if (chosen < 0)
            {
                chosen = i;
                continue;
            }

            var best = roots[chosen];
            var (area, bestArea) = (candidate.w * candidate.h, best.w * best.h);
            // On equal area the squarer one wins: two 100x50 rectangles with border 1 give 101x102
            // or 202x51, both 10302, and the first is taken.
            if (area < bestArea || (area == bestArea && Math.Abs(candidate.w - candidate.h) < Math.Abs(best.w - best.h)))
            {
                chosen = i;
            }
        }

        if (chosen < 0)
        {
            throw new RectPackerException("Result size is more than allowable");
        }

        // The border after the last column and row is dropped: 101x102 becomes a 100x101 texture.
        width = roots[chosen].w - border;
        height = roots[chosen].h - border;
        Write(rects, layouts[chosen], width, height, border);
    }

    /// <summary>One line of placement: grows towards the squarer texture.</summary>
    public static void FitV0(Rect[] rects, out int width, out int height, int maxTextureSize, int border) =>
        FitLine(rects, out width, out height, maxTextureSize, border, variant: 0);

    /// <summary>One line of placement: where both growths are possible, the smaller one within the largest size.</summary>
    public static void FitV1(Rect[] rects, out int width, out int height, int maxTextureSize, int border) =>
        FitLine(rects, out width, out height, maxTextureSize, border, variant: 1);

    private static void FitLine(Rect[] rects, out int width, out int height, int maxTextureSize, int border, int variant)
    {
        if (rects.Length == 0)
        {
            (width, height) = (0, 0);
            return;
        }

        var blocks = Blocks(rects, border);
        var root = FirstRoot(blocks);
        for (var i = 0; i < blocks.Length; i++)
        {
            var (w, h) = (blocks[i].w, blocks[i].h);
            blocks[i].fit = Find(root, w, h) is { } node ? Split(node, w, h)
                : variant == 0 ? GrowV0(ref root, w, h) : GrowV1(ref root, w, h, maxTextureSize);
        }

        width = root.w - border;
        height = root.h - border;
        Write(rects, blocks, width, height, border);
    }

    private static Block[] Blocks(Rect[] rects, int border)
    {
        var blocks = new Block[rects.Length];
        for (var i = 0; i < rects.Length; i++)
        {
            // Fractions of a pixel are cut off, and the input's x and y are ignored.
            blocks[i] = new Block { index = i, w = (int)rects[i].width + border, h = (int)rects[i].height + border };
        }

        // A stable sort: equal longer sides keep their input order.
        return [.. blocks.OrderByDescending(static b => Math.Max(b.w, b.h))];
    }

    /// <summary>
    /// The first block has the longest side, so the root's width or height is at least as long as
    /// either side of a later block, and one growth direction is always open.
    /// </summary>
    private static Node FirstRoot(Block[] blocks) => new(false, 0, 0, blocks[0].w, blocks[0].h, null, null);

    private static void RecursiveFit(Block[] blocks, int maxTextureSize, ref Node root, List<Node> roots, List<Block[]> layouts, int start)
    {
        for (var i = start; i < blocks.Length; i++)
        {
            var (w, h) = (blocks[i].w, blocks[i].h);
            if (Find(root, w, h) is { } node)
            {
                blocks[i].fit = Split(node, w, h);
            }
            else if (h > root.h || w > root.w)
            {
                blocks[i].fit = w <= root.w ? GrowDown(ref root, w, h) : h <= root.h ? GrowRight(ref root, w, h) : null;
            }
            else
            {
                // Both directions are possible: the copy grows down and is carried through the
                // remaining blocks, then this call goes on with growth to the right. Up to 2 to
                // the power n - 1 layouts can arise, 16 for 5 blocks.
                var alternativeRoot = root.Clone();
                var alternative = (Block[])blocks.Clone();
                alternative[i].fit = GrowDown(ref alternativeRoot, w, h);
                roots.Add(alternativeRoot);
                var k = roots.Count - 1;
                layouts.Add(alternative);
                RecursiveFit(alternative, maxTextureSize, ref alternativeRoot, roots, layouts, i + 1);
                // Growing replaces the root object, so the entry added before the recursion must
                // be set to the final one.
                roots[k] = alternativeRoot;
                blocks[i].fit = GrowRight(ref root, w, h);
            }
        }
    }

    private static Node? Find(Node? node, int w, int h)
    {
        while (node is not null && node.used)
        {
            // The right side is searched before moving down, and the first fit is taken, not the
            // tightest.
            if (Find(node.right, w, h) is { } hit)
            {
                return hit;
            }

            node = node.down;
        }

        return node is not null && w <= node.w && h <= node.h ? node : null;
    }

    private static Node Split(Node node, int w, int h)
    {
        // A 40x20 block in a 100x60 node leaves 100x40 below it and 60x20 to its right.
        node.used = true;
        node.down = new Node(false, node.x, node.y + h, node.w, node.h - h, null, null);
        node.right = new Node(false, node.x + w, node.y, node.w - w, h, null, null);
        return node;
    }

    private static Node? GrowDown(ref Node root, int w, int h)
    {
        // Needs w no larger than the root's: the new strip has the root's width and height h, and
        // the old tree hangs on as the right child.
        root = new Node(true, 0, 0, root.w, root.h + h, new Node(false, 0, root.h, root.w, h, null, null), root);
        return Find(root, w, h) is { } node ? Split(node, w, h) : null;
    }

    private static Node? GrowRight(ref Node root, int w, int h)
    {
        // Here h must not exceed the root's; the old tree becomes the down child, and the strip to
        // its right is searched first.
        root = new Node(true, 0, 0, root.w + w, root.h, root, new Node(false, root.w, 0, w, root.h, null, null));
        return Find(root, w, h) is { } node ? Split(node, w, h) : null;
    }

    private static Node? GrowV0(ref Node root, int w, int h)
    {
        var canDown = w <= root.w;
        var canRight = h <= root.h;
        // A 100x60 root takes a 50x30 block below, as 100 is at least 90; at 100x90 neither test
        // holds and down is the fallback.
        var shouldDown = canDown && root.w >= root.h + h;
        var shouldRight = canRight && root.h >= root.w + w;
        return shouldDown ? GrowDown(ref root, w, h)
            : shouldRight ? GrowRight(ref root, w, h)
            : canDown ? GrowDown(ref root, w, h)
            : canRight ? GrowRight(ref root, w, h)
            : null;
    }

    private static Node? GrowV1(ref Node root, int w, int h, int maxSize)
    {
        var canDown = w <= root.w;
        var canRight = h <= root.h;
        if (!(canDown && canRight))
        {
            return canDown ? GrowDown(ref root, w, h) : canRight ? GrowRight(ref root, w, h) : null;
        }

        var downRoot = root;
        var downFit = GrowDown(ref downRoot, w, h);
        var rightRoot = root.Clone();
        var rightFit = GrowRight(ref rightRoot, w, h);
        // Equal areas go down. When null is returned the caller's root is unchanged.
        if (downRoot.w * downRoot.h <= rightRoot.w * rightRoot.h && downRoot.h <= maxSize)
        {
            root = downRoot;
            return downFit;
        }

        if (rightRoot.w <= maxSize)
        {
            root = rightRoot;
            return rightFit;
        }

        return null;
    }

    private static void Write(Rect[] rects, Block[] blocks, int width, int height, int border)
    {
        var (inverseW, inverseH) = (1f / width, 1f / height);
        foreach (var block in blocks)
        {
            if (block.fit is { } node)
            {
                // The second of two 100x50 rectangles, at y 51 in a 100x101 texture, gets y 51 /
                // 101 and height 50 / 101; its border is left out.
                rects[block.index] = new Rect(inverseW * node.x, inverseH * node.y, inverseW * (block.w - border), inverseH * (block.h - border));
            }
            else
            {
                // The rectangle keeps its pixel values here, as only placed blocks are written
                // back.
                EngineLog.LogError("RectPacker.Fit: block " + block.index + " (" + (float)(block.w - border) + "x" + (float)(block.h - border) + ") could not be placed");
            }
        }
    }
}
