"""The lens flares' atlas: a 4 x 4 grid of glows, stars, rings, ghosts and streaks, drawn white so that each flare's
tint colours it; every cell fades to nothing before its edge, so neighbouring cells never bleed into each other.
Chunk k (column k mod 4, row k div 4 counted from the bottom) is the sprite flare_k."""
import math

from picturelib.canvas import Canvas

CELL = 128
GRID = 4


def _smooth(edge0, edge1, x):
    t = max(0.0, min(1.0, (x - edge0) / (edge1 - edge0)))
    return t * t * (3.0 - 2.0 * t)


def _glow(r, power=2.4):
    return max(0.0, 1.0 - r) ** power


def _rays(dx, dy, count, width, turn=0.0, length=1.0):
    """Thin rays from the centre, narrowing and fading along their length."""
    r = math.hypot(dx, dy)
    if r < 1e-6:
        return 1.0
    angle = math.atan2(dy, dx) - turn
    step = 2.0 * math.pi / count
    nearest = (angle + step / 2.0) % step - step / 2.0
    across = abs(math.sin(nearest)) * r
    along = max(0.0, 1.0 - r / length)
    return math.exp(-(across / (width * (0.35 + along))) ** 2) * along ** 1.6


def _ring(r, radius, width):
    return math.exp(-((r - radius) / width) ** 2)


def _polygon(dx, dy, corners, turn=0.0):
    """The distance to the centre as a regular polygon measures it: 1 on the corners' circle's inscribed polygon."""
    angle = math.atan2(dy, dx) - turn
    step = 2.0 * math.pi / corners
    nearest = (angle % step) - step / 2.0
    return math.hypot(dx, dy) * math.cos(nearest) / math.cos(step / 2.0)


def _ghost(dx, dy, corners, turn=0.0):
    p = _polygon(dx, dy, corners, turn) / 0.78
    body = 0.32 * (1.0 - _smooth(0.86, 1.0, p))
    rim = 0.5 * math.exp(-((p - 0.93) / 0.06) ** 2)
    return body + rim


FLARES = [
    # A soft round glow with a hot core.
    lambda dx, dy, r: _glow(r, 2.2) * 0.8 + _glow(r * 3.0, 2.0) * 0.6,
    # A four-pointed star.
    lambda dx, dy, r: _rays(dx, dy, 4, 0.045) + _glow(r * 1.8, 2.4) * 0.7,
    # A six-pointed star.
    lambda dx, dy, r: _rays(dx, dy, 6, 0.035, math.pi / 2.0) * 0.9 + _glow(r * 2.0, 2.4) * 0.7,
    # An eight-pointed sparkle: long straight rays, short diagonal ones.
    lambda dx, dy, r: max(_rays(dx, dy, 4, 0.03), _rays(dx, dy, 4, 0.03, math.pi / 4.0, 0.6)) + _glow(r * 2.6, 2.0) * 0.8,
    # A halo ring.
    lambda dx, dy, r: _ring(r, 0.72, 0.07) * 0.75 + _glow(r * 1.4, 3.0) * 0.15,
    # A hexagonal ghost of the lens aperture.
    lambda dx, dy, r: _ghost(dx, dy, 6, math.pi / 6.0),
    # A wide horizontal streak.
    lambda dx, dy, r: math.exp(-(dy / 0.05) ** 2) * max(0.0, 1.0 - abs(dx)) ** 1.5 + _glow(r * 2.4, 2.0) * 0.6,
    # A small bright point.
    lambda dx, dy, r: _glow(r * 4.0, 1.6) + _glow(r * 1.6, 3.0) * 0.25,
    # A thin ring around a faint disc.
    lambda dx, dy, r: _ring(r, 0.82, 0.035) * 0.9 + (1.0 - _smooth(0.7, 0.84, r)) * 0.12,
    # A plus of long thin spikes.
    lambda dx, dy, r: _rays(dx, dy, 4, 0.018) * 1.1 + _glow(r * 3.0, 2.0) * 0.6,
    # A cross of diagonal spikes.
    lambda dx, dy, r: _rays(dx, dy, 4, 0.022, math.pi / 4.0) + _glow(r * 3.0, 2.0) * 0.6,
    # A pentagonal ghost.
    lambda dx, dy, r: _ghost(dx, dy, 5, math.pi / 2.0) * 0.9,
    # An iris: a soft disc with a brighter rim.
    lambda dx, dy, r: (1.0 - _smooth(0.6, 0.74, r)) * (0.2 + 0.45 * _smooth(0.3, 0.68, r)),
    # A burst of many fine rays.
    lambda dx, dy, r: _rays(dx, dy, 16, 0.02, 0.1, 0.9) * 0.8 + _glow(r * 2.2, 2.2) * 0.7,
    # A tall vertical streak.
    lambda dx, dy, r: math.exp(-(dx / 0.04) ** 2) * max(0.0, 1.0 - abs(dy)) ** 1.5 + _glow(r * 2.4, 2.0) * 0.6,
    # A soft wide haze.
    lambda dx, dy, r: _glow(r, 1.3) * 0.45,
]


def _cell(intensity):
    canvas = Canvas(CELL, CELL)
    half = CELL / 2.0
    for y in range(CELL):
        for x in range(CELL):
            dx, dy = (x + 0.5 - half) / half, (y + 0.5 - half) / half
            r = math.hypot(dx, dy)
            edge = 1.0 - _smooth(0.9, 1.0, max(abs(dx), abs(dy)))
            alpha = max(0.0, min(1.0, intensity(dx, dy, r) * edge))
            i = (y * CELL + x) * 4
            canvas.pixels[i:i + 4] = [alpha, alpha, alpha, alpha]
    return canvas


def build(atlas):
    atlas.size = (CELL * GRID, CELL * GRID)
    for k, intensity in enumerate(FLARES):
        column, row = k % GRID, k // GRID
        # Rows count from the bottom in texture coordinates, from the top in the picture.
        atlas.add(f"flare_{k}", _cell(intensity), at=(column * CELL, (GRID - 1 - row) * CELL))
