"""An RGBA picture to paint shapes on, anti-aliased by each pixel's distance from the shape's edge."""

import math


def _clamp(value):
    return 0.0 if value < 0.0 else 1.0 if value > 1.0 else value


def vertical_gradient(y0, y1, top, bottom):
    """A paint from the top colour at y0 to the bottom one at y1 (RGBA tuples)."""
    return linear_gradient((0.0, y0), (0.0, y1), top, bottom)


def linear_gradient(start, end, first, last):
    """A paint from the first colour at the start point to the last one at the end point."""
    (x0, y0), (x1, y1) = start, end
    dx, dy = x1 - x0, y1 - y0
    length2 = dx * dx + dy * dy or 1e-9

    def paint(x, y):
        t = _clamp(((x - x0) * dx + (y - y0) * dy) / length2)
        return tuple(a + (b - a) * t for a, b in zip(first, last))
    return paint


def radial_gradient(cx, cy, radius, inner, outer, falloff=1.0, eased=False):
    """A paint from the inner colour at the centre to the outer one at the radius; falloff > 1 keeps the centre
    longer, eased starts and ends the change slowly (smoothstep)."""
    def paint(x, y):
        t = _clamp(math.hypot(x - cx, y - cy) / radius) ** falloff
        t = t * t * (3.0 - 2.0 * t) if eased else t
        return tuple(a + (b - a) * t for a, b in zip(inner, outer))
    return paint


class Canvas:
    """Pixels of premultiplied RGBA floats, y down from the top; shapes are painted over what is there."""

    def __init__(self, width, height):
        self.width, self.height = width, height
        self.pixels = [0.0] * (width * height * 4)

    def fill(self, shape, paint, feather=1.0):
        """Paints the shape with a colour (r, g, b, a) or a paint function of (x, y); feather > 1 softens the edge."""
        x0, y0, x1, y1 = shape.bounds
        reach = feather
        left, top = max(0, int(math.floor(x0 - reach))), max(0, int(math.floor(y0 - reach)))
        right, bottom = min(self.width, int(math.ceil(x1 + reach))), min(self.height, int(math.ceil(y1 + reach)))
        constant = None if callable(paint) else paint
        pixels = self.pixels
        for y in range(top, bottom):
            cy = y + 0.5
            row = y * self.width
            for x in range(left, right):
                cx = x + 0.5
                coverage = _clamp(0.5 - shape.distance(cx, cy) / feather)
                if coverage <= 0.0:
                    continue
                r, g, b, a = constant or paint(cx, cy)
                alpha = a * coverage
                i = (row + x) * 4
                keep = 1.0 - alpha
                pixels[i] = r * alpha + pixels[i] * keep
                pixels[i + 1] = g * alpha + pixels[i + 1] * keep
                pixels[i + 2] = b * alpha + pixels[i + 2] * keep
                pixels[i + 3] = alpha + pixels[i + 3] * keep

    def shadow(self, shape, colour, blur=6.0, dx=0.0, dy=3.0):
        """A soft shadow of the shape, offset and blurred over about `blur` pixels."""
        self.fill(shape.grown(blur / 4.0).moved(dx, dy), colour, feather=blur)

    def outlined(self, shape, paint, outline_colour, width):
        """The shape with an outline of the width around it (outside its edge), as icons are drawn."""
        self.fill(shape.grown(width), outline_colour)
        self.fill(shape, paint)

    def blit(self, other, x, y):
        """Paints another canvas over this one with its top-left corner at (x, y)."""
        for row in range(other.height):
            ty = y + row
            if not 0 <= ty < self.height:
                continue
            for column in range(other.width):
                tx = x + column
                if not 0 <= tx < self.width:
                    continue
                s = (row * other.width + column) * 4
                alpha = other.pixels[s + 3]
                if alpha <= 0.0:
                    continue
                t = (ty * self.width + tx) * 4
                keep = 1.0 - alpha
                for c in range(4):
                    self.pixels[t + c] = other.pixels[s + c] + self.pixels[t + c] * keep

    def rgba_bytes(self):
        """Straight (not premultiplied) 8-bit RGBA, rows from the top."""
        out = bytearray(len(self.pixels))
        pixels = self.pixels
        for i in range(0, len(pixels), 4):
            alpha = pixels[i + 3]
            if alpha <= 1e-6:
                continue
            for c in range(3):
                out[i + c] = int(round(_clamp(pixels[i + c] / alpha) * 255.0))
            out[i + 3] = int(round(_clamp(alpha) * 255.0))
        return bytes(out)
