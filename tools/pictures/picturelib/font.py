"""A small reader of TrueType fonts (glyf outlines, cmap format 4, hmtx) that turns text into a shape to paint."""

import math
import struct

from .shapes import Shape


class Font:
    """A TrueType font file; `text(...)` gives the outline of a line of text as a shape."""

    def __init__(self, path):
        with open(path, "rb") as file:
            self.data = file.read()
        count = struct.unpack(">H", self.data[4:6])[0]
        self.tables = {}
        for i in range(count):
            tag, _, offset, length = struct.unpack(">4sIII", self.data[12 + 16 * i:28 + 16 * i])
            self.tables[tag.decode("latin-1")] = (offset, length)
        head = self.tables["head"][0]
        self.units_per_em = struct.unpack(">H", self.data[head + 18:head + 20])[0]
        self.long_loca = struct.unpack(">h", self.data[head + 50:head + 52])[0] == 1
        hhea = self.tables["hhea"][0]
        self.ascent, self.descent = struct.unpack(">hh", self.data[hhea + 4:hhea + 8])
        self.metric_count = struct.unpack(">H", self.data[hhea + 34:hhea + 36])[0]
        self.cmap = self._read_cmap()

    def _u16(self, at):
        return struct.unpack(">H", self.data[at:at + 2])[0]

    def _read_cmap(self):
        base = self.tables["cmap"][0]
        mapping = {}
        for i in range(self._u16(base + 2)):
            platform, encoding, offset = struct.unpack(">HHI", self.data[base + 4 + 8 * i:base + 12 + 8 * i])
            table = base + offset
            if (platform, encoding) in ((3, 1), (0, 3)) and self._u16(table) == 4:
                segments = self._u16(table + 6) // 2
                ends, starts = table + 14, table + 16 + segments * 2
                deltas, ranges = starts + segments * 2, starts + segments * 4
                for s in range(segments):
                    end, start = self._u16(ends + 2 * s), self._u16(starts + 2 * s)
                    delta, range_offset = struct.unpack(">h", self.data[deltas + 2 * s:deltas + 2 * s + 2])[0], self._u16(ranges + 2 * s)
                    for code in range(start, min(end, 0xFFFE) + 1):
                        if range_offset:
                            glyph = self._u16(ranges + 2 * s + range_offset + 2 * (code - start))
                            glyph = (glyph + delta) & 0xFFFF if glyph else 0
                        else:
                            glyph = (code + delta) & 0xFFFF
                        mapping[code] = glyph
                return mapping
        raise ValueError("The font has no Unicode character map of format 4")

    def advance(self, glyph):
        hmtx = self.tables["hmtx"][0]
        return self._u16(hmtx + 4 * min(glyph, self.metric_count - 1))

    def _glyph_range(self, glyph):
        loca = self.tables["loca"][0]
        if self.long_loca:
            start, end = struct.unpack(">II", self.data[loca + 4 * glyph:loca + 4 * glyph + 8])
        else:
            start, end = (2 * v for v in struct.unpack(">HH", self.data[loca + 2 * glyph:loca + 2 * glyph + 4]))
        return self.tables["glyf"][0] + start, end - start

    def contours(self, glyph):
        """The glyph's closed contours as lists of (x, y) points in font units (y up), curves flattened."""
        at, length = self._glyph_range(glyph)
        if length == 0:
            return []
        count = struct.unpack(">h", self.data[at:at + 2])[0]
        if count < 0:
            return self._composite(at + 10)
        ends = [self._u16(at + 10 + 2 * i) for i in range(count)]
        points = ends[-1] + 1
        at += 10 + 2 * count
        at += 2 + self._u16(at)
        flags = []
        while len(flags) < points:
            flag = self.data[at]
            at += 1
            repeat = 1
            if flag & 8:
                repeat += self.data[at]
                at += 1
            flags.extend([flag] * repeat)
        xs, at = self._coordinates(flags, at, 2, 16)
        ys, at = self._coordinates(flags, at, 4, 32)
        result, start = [], 0
        for end in ends:
            result.append(_flatten([(xs[i], ys[i], flags[i] & 1) for i in range(start, end + 1)]))
            start = end + 1
        return result

    def _coordinates(self, flags, at, short, same):
        values, value = [], 0
        for flag in flags:
            if flag & short:
                step = self.data[at]
                at += 1
                value += step if flag & same else -step
            elif not flag & same:
                value += struct.unpack(">h", self.data[at:at + 2])[0]
                at += 2
            values.append(value)
        return values, at

    def _composite(self, at):
        result = []
        while True:
            flags, glyph = struct.unpack(">HH", self.data[at:at + 4])
            at += 4
            if flags & 1:
                dx, dy = struct.unpack(">hh", self.data[at:at + 4])
                at += 4
            else:
                dx, dy = struct.unpack(">bb", self.data[at:at + 2])
                at += 2
            scale = 1.0
            if flags & 8:
                scale = struct.unpack(">h", self.data[at:at + 2])[0] / 16384.0
                at += 2
            elif flags & 0x40:
                at += 4
            elif flags & 0x80:
                at += 8
            for contour in self.contours(glyph):
                result.append([(x * scale + dx, y * scale + dy) for x, y in contour])
            if not flags & 0x20:
                return result

    def text(self, text, x, baseline, size):
        """The outline of the text in pixels: starting at x, standing on the baseline (y down), `size` pixels per em."""
        return TextShape(self, text, x, baseline, size)

    def width(self, text, size):
        return sum(self.advance(self.cmap.get(ord(c), 0)) for c in text) * size / self.units_per_em


def _flatten(points, steps=4):
    """A contour of on-curve and control points as a polygon; two control points in a row imply the point between."""
    if not any(on for _, _, on in points):
        points = [((a[0] + b[0]) / 2.0, (a[1] + b[1]) / 2.0, 1) for a, b in zip(points, points[1:] + points[:1])]
    first = next(i for i, p in enumerate(points) if p[2])
    points = points[first:] + points[:first]
    out = [(float(points[0][0]), float(points[0][1]))]
    control = None
    for x, y, on in points[1:] + points[:1]:
        if on:
            if control is None:
                out.append((float(x), float(y)))
            else:
                out.extend(_curve(out[-1], control, (x, y), steps))
            control = None
        else:
            if control is not None:
                middle = ((control[0] + x) / 2.0, (control[1] + y) / 2.0)
                out.extend(_curve(out[-1], control, middle, steps))
            control = (x, y)
    return out[:-1]


def _curve(start, control, end, steps):
    return [((1 - t) ** 2 * start[0] + 2 * (1 - t) * t * control[0] + t * t * end[0],
             (1 - t) ** 2 * start[1] + 2 * (1 - t) * t * control[1] + t * t * end[1])
            for t in (i / steps for i in range(1, steps + 1))]


class TextShape(Shape):
    """Glyph contours filled by the non-zero rule, as TrueType fills them; far glyphs are skipped by their bounds."""

    def __init__(self, font, text, x, baseline, size):
        scale = size / font.units_per_em
        self.glyphs = []
        pen = x
        for character in text:
            glyph = font.cmap.get(ord(character), 0)
            edges = []
            for contour in font.contours(glyph):
                placed = [(pen + px * scale, baseline - py * scale) for px, py in contour]
                edges.extend(zip(placed, placed[1:] + placed[:1]))
            if edges:
                points = [p for edge in edges for p in edge]
                box = (min(p[0] for p in points), min(p[1] for p in points), max(p[0] for p in points), max(p[1] for p in points))
                self.glyphs.append((box, edges))
            pen += font.advance(glyph) * scale
        boxes = [box for box, _ in self.glyphs] or [(x, baseline, x, baseline)]
        self.bounds = (min(b[0] for b in boxes), min(b[1] for b in boxes), max(b[2] for b in boxes), max(b[3] for b in boxes))

    def distance(self, x, y):
        near = sorted((math.hypot(max(b[0] - x, 0.0, x - b[2]), max(b[1] - y, 0.0, y - b[3])), i)
                      for i, (b, _) in enumerate(self.glyphs))
        best = float("inf")
        winding = 0
        for bound, index in near:
            if bound >= best:
                break
            for (ax, ay), (bx, by) in self.glyphs[index][1]:
                ex, ey = bx - ax, by - ay
                wx, wy = x - ax, y - ay
                t = max(0.0, min(1.0, (wx * ex + wy * ey) / ((ex * ex + ey * ey) or 1e-9)))
                best = min(best, math.hypot(wx - t * ex, wy - t * ey))
                if (ay > y) != (by > y):
                    cross = ex * wy - ey * wx
                    if ay <= y and cross > 0:
                        winding += 1
                    elif ay > y and cross < 0:
                        winding -= 1
        return -best if winding else best
