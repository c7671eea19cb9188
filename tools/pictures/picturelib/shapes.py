"""Shapes as signed distance functions: negative inside, positive outside, in pixels; combined and offset freely."""

import math


class Shape:
    """A shape: `distance(x, y)` from its edge and `bounds` (x0, y0, x1, y1) holding the inside."""

    def distance(self, x, y):
        raise NotImplementedError

    bounds = (0.0, 0.0, 0.0, 0.0)

    def grown(self, amount):
        """The shape with its edge moved out by the amount (in by a negative one)."""
        return _Grown(self, amount)

    def moved(self, dx, dy):
        return _Moved(self, dx, dy)

    def outline(self, width):
        """A band of the width just inside the edge."""
        return _Band(self, width)

    def __or__(self, other):
        return _Union(self, other)

    def __sub__(self, other):
        return _Minus(self, other)

    def __and__(self, other):
        return _Intersection(self, other)


class RoundedRect(Shape):
    def __init__(self, x, y, width, height, radius=0.0):
        self.cx, self.cy = x + width / 2.0, y + height / 2.0
        self.radius = min(radius, width / 2.0, height / 2.0)
        self.hx, self.hy = width / 2.0 - self.radius, height / 2.0 - self.radius
        self.bounds = (x, y, x + width, y + height)

    def distance(self, x, y):
        qx = abs(x - self.cx) - self.hx
        qy = abs(y - self.cy) - self.hy
        outside = math.hypot(max(qx, 0.0), max(qy, 0.0))
        return outside + min(max(qx, qy), 0.0) - self.radius


class Circle(Shape):
    def __init__(self, cx, cy, radius):
        self.cx, self.cy, self.radius = cx, cy, radius
        self.bounds = (cx - radius, cy - radius, cx + radius, cy + radius)

    def distance(self, x, y):
        return math.hypot(x - self.cx, y - self.cy) - self.radius


class Line(Shape):
    """A segment of the width with round ends."""

    def __init__(self, x0, y0, x1, y1, width):
        self.x0, self.y0, self.dx, self.dy = x0, y0, x1 - x0, y1 - y0
        self.length2 = self.dx * self.dx + self.dy * self.dy or 1e-9
        self.half = width / 2.0
        h = self.half
        self.bounds = (min(x0, x1) - h, min(y0, y1) - h, max(x0, x1) + h, max(y0, y1) + h)

    def distance(self, x, y):
        px, py = x - self.x0, y - self.y0
        t = max(0.0, min(1.0, (px * self.dx + py * self.dy) / self.length2))
        return math.hypot(px - t * self.dx, py - t * self.dy) - self.half


class Polygon(Shape):
    """A closed polygon of (x, y) points (even-odd inside)."""

    def __init__(self, points):
        self.points = [(float(x), float(y)) for x, y in points]
        xs, ys = [p[0] for p in self.points], [p[1] for p in self.points]
        self.bounds = (min(xs), min(ys), max(xs), max(ys))

    def distance(self, x, y):
        best = float("inf")
        inside = False
        points = self.points
        ax, ay = points[-1]
        for bx, by in points:
            ex, ey = bx - ax, by - ay
            wx, wy = x - ax, y - ay
            t = max(0.0, min(1.0, (wx * ex + wy * ey) / ((ex * ex + ey * ey) or 1e-9)))
            best = min(best, math.hypot(wx - t * ex, wy - t * ey))
            if (ay > y) != (by > y) and x < ax + (y - ay) * ex / ey:
                inside = not inside
            ax, ay = bx, by
        return -best if inside else best


def regular_polygon(cx, cy, radius, corners, rotation=0.0, inner=None):
    """A regular polygon's points; with an inner radius, a star of that many points."""
    points = []
    steps = corners * 2 if inner is not None else corners
    for i in range(steps):
        angle = rotation + math.pi * 2.0 * i / steps - math.pi / 2.0
        r = inner if inner is not None and i % 2 else radius
        points.append((cx + r * math.cos(angle), cy + r * math.sin(angle)))
    return Polygon(points)


class _Grown(Shape):
    def __init__(self, shape, amount):
        self.shape, self.amount = shape, amount
        x0, y0, x1, y1 = shape.bounds
        a = max(amount, 0.0)
        self.bounds = (x0 - a, y0 - a, x1 + a, y1 + a)

    def distance(self, x, y):
        return self.shape.distance(x, y) - self.amount


class _Moved(Shape):
    def __init__(self, shape, dx, dy):
        self.shape, self.dx, self.dy = shape, dx, dy
        x0, y0, x1, y1 = shape.bounds
        self.bounds = (x0 + dx, y0 + dy, x1 + dx, y1 + dy)

    def distance(self, x, y):
        return self.shape.distance(x - self.dx, y - self.dy)


class _Band(Shape):
    def __init__(self, shape, width):
        self.shape, self.width = shape, width
        self.bounds = shape.bounds

    def distance(self, x, y):
        d = self.shape.distance(x, y)
        return max(d, -(d + self.width))


class _Union(Shape):
    def __init__(self, a, b):
        self.a, self.b = a, b
        self.bounds = (min(a.bounds[0], b.bounds[0]), min(a.bounds[1], b.bounds[1]),
                       max(a.bounds[2], b.bounds[2]), max(a.bounds[3], b.bounds[3]))

    def distance(self, x, y):
        return min(self.a.distance(x, y), self.b.distance(x, y))


class _Minus(Shape):
    def __init__(self, a, b):
        self.a, self.b = a, b
        self.bounds = a.bounds

    def distance(self, x, y):
        return max(self.a.distance(x, y), -self.b.distance(x, y))


class _Intersection(Shape):
    def __init__(self, a, b):
        self.a, self.b = a, b
        self.bounds = (max(a.bounds[0], b.bounds[0]), max(a.bounds[1], b.bounds[1]),
                       min(a.bounds[2], b.bounds[2]), min(a.bounds[3], b.bounds[3]))

    def distance(self, x, y):
        return max(self.a.distance(x, y), self.b.distance(x, y))
