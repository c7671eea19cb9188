"""Tooltips, hints and stat lines: the tooltip body, its four arrows, the hint pill and the stat bullet."""

from picturelib.canvas import Canvas
from picturelib.palette import BACKGROUND_BOTTOM, POSITIVE, SOFT_CURRENCY, OUTLINE_DARK, hex_colour, rgba
from picturelib.shapes import Polygon, RoundedRect

TOOLTIP = hex_colour("#2C3C63")
TOOLTIP_OUTLINE = hex_colour("#6F86B8")
# An arrow is 28 across its base and 14 deep, plus a band of 3 that reaches into the body over its outline.
BASE = 28
DEPTH = 14
OVERLAP = 3


def build(atlas):
    atlas.add("tooltip", tooltip(), border=(14, 14, 14, 14))
    for name, turn in (("arrow_up", 0), ("arrow_right", 1), ("arrow_down", 2), ("arrow_left", 3)):
        atlas.add(name, arrow(turn))
    atlas.add("hint", hint(), border=(22, 22, 22, 22))
    atlas.add("bullet", bullet())


def tooltip():
    """The opaque tooltip body, lighter and bluer than the panels so that it stands out over them."""
    canvas = Canvas(48, 48)
    body = RoundedRect(0, 0, 48, 48, 10)
    canvas.fill(body, rgba(TOOLTIP))
    canvas.fill(body.outline(2), rgba(TOOLTIP_OUTLINE))
    return canvas


def arrow(turn):
    """The arrow pointing up, turned clockwise by quarter turns; its base band covers the body's outline under it."""
    width, height = (BASE, DEPTH + OVERLAP) if turn % 2 == 0 else (DEPTH + OVERLAP, BASE)
    canvas = Canvas(width, height)

    def place(points):
        # Points of the upward arrow, y down, turned into the canvas.
        tall = DEPTH + OVERLAP
        turns = (lambda x, y: (x, y), lambda x, y: (tall - y, x), lambda x, y: (BASE - x, tall - y), lambda x, y: (y, BASE - x))
        return Polygon([turns[turn](x, y) for x, y in points])

    outer = place([(0, DEPTH), (BASE / 2, 0.5), (BASE, DEPTH)])
    canvas.fill(outer, rgba(TOOLTIP_OUTLINE))
    canvas.fill(outer.grown(-2), rgba(TOOLTIP))
    canvas.fill(place([(2.5, DEPTH - 2), (BASE - 2.5, DEPTH - 2), (BASE - 2.5, DEPTH + OVERLAP), (2.5, DEPTH + OVERLAP)]), rgba(TOOLTIP), feather=0.5)
    return canvas


def hint():
    """A dark pill for short notices over the screens."""
    canvas = Canvas(56, 56)
    body = RoundedRect(2, 2, 52, 52, 22)
    canvas.shadow(body, rgba((0, 0, 0), 0.45), blur=4.0, dy=2.0)
    canvas.fill(body, rgba(BACKGROUND_BOTTOM, 0.94))
    canvas.fill(body.outline(2), rgba(SOFT_CURRENCY, 0.85))
    return canvas


def bullet():
    """A small green diamond in front of a stat line."""
    canvas = Canvas(16, 16)
    canvas.outlined(Polygon([(8, 1), (15, 8), (8, 15), (1, 8)]), rgba(POSITIVE), rgba(OUTLINE_DARK), 2)
    return canvas

