"""The main menu's art: the currencies' single and many icons, the top and bottom bar backdrops, the tab face,
its tutorial highlight and glare, and the currency chip with its plus button."""

from picturelib.canvas import Canvas, vertical_gradient
from picturelib.palette import (BACKGROUND_BOTTOM, HARD_CURRENCY, OUTLINE_DARK, PANEL, PANEL_OUTLINE, POSITIVE, SOFT_CURRENCY,
                                WHITE, hex_colour, rgba, shade)
from picturelib.shapes import Circle, Line, Polygon, RoundedRect

from sets.common import icon, lit

ENERGY = hex_colour("#4FD1E8")


def build(atlas):
    atlas.add("soft", coins([(32, 32, 24)]))
    atlas.add("soft_many", coins([(22, 40, 16), (42, 40, 16), (32, 24, 16)]))
    atlas.add("hard", gems([(32, 34, 1.0)]))
    atlas.add("hard_many", gems([(20, 40, 0.62), (44, 40, 0.62), (32, 24, 0.62)]))
    atlas.add("energy", energy())
    atlas.add("bar", bar(), border=(4, 8, 4, 8), inset=1)
    atlas.add("tab", tab(), border=(18, 18, 18, 18))
    atlas.add("tab_highlight", tab_highlight(), border=(28, 28, 28, 28))
    atlas.add("tab_highlight_tight", tab_highlight_tight(), border=(28, 28, 28, 28))
    atlas.add("glare", glare())
    atlas.add("chip", chip(), border=(22, 18, 22, 18))
    atlas.add("plus", plus())


def coins(discs):
    """Gold coins (centre x, centre y, radius), drawn back to front."""
    canvas = Canvas(64, 64)
    for cx, cy, r in discs:
        disc = Circle(cx, cy, r)
        canvas.fill(disc.grown(4), rgba(OUTLINE_DARK))
        canvas.fill(disc, lit(SOFT_CURRENCY, cy - r, cy + r))
        canvas.fill(Circle(cx, cy, r * 0.7).outline(max(2.0, r * 0.12)), rgba(shade(SOFT_CURRENCY, 0.72)))
        canvas.fill(RoundedRect(cx - r * 0.17, cy - r * 0.46, r * 0.34, r * 0.92, r * 0.17), rgba(shade(SOFT_CURRENCY, 0.72)))
        canvas.fill(Circle(cx - r * 0.38, cy - r * 0.46, r * 0.17), rgba(WHITE, 0.6))
    return canvas


def gem_shapes(cx, cy, s):
    def at(points):
        return Polygon([(cx + (x - 32) * s, cy + (y - 34) * s) for x, y in points])
    outline = at([(19, 12), (45, 12), (58, 27), (32, 56), (6, 27)])
    return outline, [
        (outline, rgba(HARD_CURRENCY)),
        (at([(19, 12), (45, 12), (40, 27), (24, 27)]), rgba(shade(HARD_CURRENCY, 1.4))),
        (at([(6, 27), (24, 27), (32, 56)]), rgba(shade(HARD_CURRENCY, 0.78))),
        (at([(40, 27), (58, 27), (32, 56)]), rgba(shade(HARD_CURRENCY, 0.9))),
        (at([(19, 12), (24, 27), (6, 27)]), rgba(shade(HARD_CURRENCY, 1.15))),
        (at([(22, 15), (28, 15), (25, 22)]), rgba(WHITE, 0.7)),
    ]


def gems(placements):
    """Violet gems (centre x, centre y, scale), drawn back to front."""
    canvas = Canvas(64, 64)
    for cx, cy, s in placements:
        outline, parts = gem_shapes(cx, cy, s)
        canvas.fill(outline.grown(4 if s >= 1 else 3), rgba(OUTLINE_DARK))
        for shape, paint in parts:
            canvas.fill(shape, paint)
    return canvas


def energy():
    bolt = Polygon([(38, 4), (14, 36), (30, 36), (24, 60), (50, 26), (34, 26)])
    return icon(bolt, [
        (bolt, lit(ENERGY, 4, 60)),
        (Polygon([(36, 9), (20, 32), (27, 32)]), rgba(WHITE, 0.55)),
    ])


def bar():
    """The top and bottom bars' backdrop: the panel colour, darker at the bottom, a light edge line at top and bottom."""
    canvas = Canvas(18, 26)
    canvas.fill(RoundedRect(-1, -1, 20, 28), vertical_gradient(1, 25, rgba(shade(PANEL, 1.1), 0.97), rgba(shade(BACKGROUND_BOTTOM, 0.9), 0.97)))
    canvas.fill(RoundedRect(-1, 1, 20, 2), rgba(PANEL_OUTLINE))
    canvas.fill(RoundedRect(-1, 23, 20, 2), rgba(PANEL_OUTLINE))
    return canvas


def tab():
    """White tab face to tint (selected: the primary colour; idle: the panel outline), with a darker bottom edge."""
    canvas = Canvas(48, 48)
    canvas.fill(RoundedRect(0, 0, 48, 48, 12), rgba(shade(WHITE, 0.7)))
    canvas.fill(RoundedRect(0, 0, 48, 43, 12), vertical_gradient(0, 43, rgba(WHITE), rgba(shade(WHITE, 0.9))))
    canvas.fill(RoundedRect(4, 3, 40, 6, 3), rgba(WHITE, 0.35))
    return canvas


def tab_highlight():
    """A soft white ring around a tab, to tint: the tutorial points at the tab with it."""
    canvas = Canvas(72, 72)
    ring = RoundedRect(12, 12, 48, 48, 14)
    canvas.shadow(ring.outline(4), rgba(WHITE, 0.9), blur=6.0)
    canvas.fill(ring.outline(4), rgba(WHITE))
    return canvas


def tab_highlight_tight():
    """The tutorial's ring for a tab of the bottom bar: it hugs the tab and glows evenly, so that ring and glow stay
    within the 7 px between the tab and the screen's bottom edge."""
    canvas = Canvas(72, 72)
    ring = RoundedRect(4, 4, 64, 64, 16)
    canvas.shadow(ring.outline(3), rgba(WHITE, 0.9), blur=4.0, dy=0.0)
    canvas.fill(ring.outline(3), rgba(WHITE))
    return canvas


def glare():
    """A soft diagonal white stripe that sweeps over a highlighted tab inside its mask."""
    canvas = Canvas(64, 96)
    stripe = Polygon([(30, 0), (54, 0), (34, 96), (10, 96)])
    canvas.fill(stripe, rgba(WHITE, 0.3), feather=6)
    return canvas


def chip():
    """The currency chip of the top bar: a dark pill with a light outline."""
    canvas = Canvas(64, 44)
    body = RoundedRect(0, 0, 64, 44, 20)
    canvas.fill(body, rgba(shade(BACKGROUND_BOTTOM, 0.85), 0.9))
    canvas.fill(body.outline(2), rgba(PANEL_OUTLINE))
    return canvas


def plus():
    canvas = Canvas(36, 36)
    body = RoundedRect(2, 2, 32, 32, 10)
    canvas.fill(body.grown(2), rgba(OUTLINE_DARK))
    canvas.fill(body, lit(POSITIVE, 2, 34))
    canvas.fill(Line(18, 10, 18, 26, 5) | Line(10, 18, 26, 18, 5), rgba(WHITE))
    return canvas
