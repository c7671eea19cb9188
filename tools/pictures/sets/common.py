"""The common art of every screen: panels, the dialog frame, buttons, bars, badge, glow, card frame and icons."""

import math

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import (BACKGROUND_BOTTOM, BACKGROUND_TOP, HEALTH_TRACK, NEGATIVE, OUTLINE_DARK, PANEL, PANEL_ALPHA, PANEL_OUTLINE, SOFT_CURRENCY,
                                HARD_CURRENCY, TEXT, WHITE, hex_colour, rgba, shade)
from picturelib.shapes import Circle, Line, Polygon, RoundedRect, regular_polygon

ICON = 64
OUTLINE = 4
STEEL = hex_colour("#C9D1DC")
PAPER = hex_colour("#F2E3C0")
ROLL = hex_colour("#D9B97A")
ROOF = hex_colour("#E5484D")
WOOD = hex_colour("#8A5A3C")


def build(atlas):
    atlas.add("panel", panel(), border=(16, 16, 16, 16))
    atlas.add("dialog", dialog(), border=(28, 30, 28, 26))
    atlas.add("button", button(), border=(18, 20, 18, 16))
    atlas.add("white", solid(3), inset=1)
    atlas.add("rounded", rounded(), border=(10, 10, 10, 10))
    atlas.add("background", background(), inset=1)
    atlas.add("close", close())
    atlas.add("progress_track", progress_track(), border=(12, 12, 12, 12))
    atlas.add("progress_fill", progress_fill(), border=(8, 8, 8, 8))
    atlas.add("badge", badge())
    atlas.add("glow", glow())
    atlas.add("card_frame", card_frame(), border=(20, 20, 20, 20))
    for name, draw in ICONS.items():
        atlas.add("icon_" + name, draw())


def panel():
    canvas = Canvas(48, 48)
    body = RoundedRect(0, 0, 48, 48, 12)
    canvas.fill(body, rgba(PANEL, PANEL_ALPHA))
    canvas.fill(body.outline(2), rgba(PANEL_OUTLINE))
    return canvas


def dialog():
    """The dialog body with its shadow: the body is inset 12 px left and right, 10 at the top and 14 at the bottom."""
    canvas = Canvas(96, 96)
    body = RoundedRect(12, 10, 72, 72, 14)
    canvas.shadow(body, rgba((0, 0, 0), 0.5), blur=12.0, dy=4.0)
    canvas.fill(body, vertical_gradient(10, 82, rgba(shade(PANEL, 1.08)), rgba(PANEL)))
    canvas.fill(body.grown(-2).outline(1), rgba(WHITE, 0.07))
    canvas.fill(body.outline(2), rgba(PANEL_OUTLINE))
    return canvas


def button():
    """White, for templates to tint: the face over a darker bottom edge of 6 px."""
    canvas = Canvas(64, 64)
    canvas.fill(RoundedRect(0, 0, 64, 64, 14), rgba(shade(WHITE, 0.72)))
    face = RoundedRect(0, 0, 64, 58, 14)
    canvas.fill(face, vertical_gradient(0, 58, rgba(WHITE), rgba(shade(WHITE, 0.93))))
    return canvas


def solid(size):
    canvas = Canvas(size, size)
    canvas.fill(RoundedRect(-1, -1, size + 2, size + 2), rgba(WHITE))
    return canvas


def rounded():
    """A white rounded rectangle of 8 px radius, for templates to tint (portraits, chips, highlights)."""
    canvas = Canvas(24, 24)
    canvas.fill(RoundedRect(0, 0, 24, 24, 8), rgba(WHITE))
    return canvas


def background():
    """The menus' deep blue gradient, top to bottom; stretched over the screen."""
    canvas = Canvas(3, 130)
    canvas.fill(RoundedRect(-1, -1, 5, 132), vertical_gradient(1, 129, rgba(BACKGROUND_TOP), rgba(BACKGROUND_BOTTOM)))
    return canvas


def close():
    canvas = Canvas(48, 48)
    cross = Line(14, 14, 34, 34, 8) | Line(34, 14, 14, 34, 8)
    canvas.outlined(cross, rgba(TEXT), rgba(OUTLINE_DARK), OUTLINE)
    return canvas


def progress_track():
    canvas = Canvas(48, 24)
    track = RoundedRect(0, 0, 48, 24, 12)
    canvas.fill(track, rgba(HEALTH_TRACK))
    canvas.fill(track.outline(2), rgba(PANEL_OUTLINE))
    return canvas


def progress_fill():
    """White, for templates to tint; placed 4 px inside the track."""
    canvas = Canvas(40, 16)
    bar = RoundedRect(0, 0, 40, 16, 8)
    canvas.fill(bar, vertical_gradient(0, 16, rgba(WHITE), rgba(shade(WHITE, 0.8))))
    canvas.fill(RoundedRect(4, 2, 32, 5, 2.5), rgba(WHITE, 0.45))
    return canvas


def badge():
    canvas = Canvas(32, 32)
    dot = Circle(16, 16, 12)
    canvas.outlined(dot, vertical_gradient(4, 28, rgba(shade(NEGATIVE, 1.15)), rgba(shade(NEGATIVE, 0.9))),
                    rgba(OUTLINE_DARK), 2)
    return canvas


def glow():
    """A soft white glow: opaque in the centre, fading smoothly to nothing at the rim."""
    canvas = Canvas(128, 128)
    canvas.fill(Circle(64, 64, 64), radial_gradient(64, 64, 63, rgba(WHITE, 1.0), rgba(WHITE, 0.0), falloff=2.0, eased=True))
    return canvas


def card_frame():
    """A white ring of 6 px with a thin inner line, for templates to tint by rarity; its centre is empty."""
    canvas = Canvas(64, 64)
    frame = RoundedRect(0, 0, 64, 64, 14)
    canvas.fill(frame.outline(6), vertical_gradient(0, 64, rgba(WHITE), rgba(shade(WHITE, 0.78))))
    canvas.fill(frame.grown(-7).outline(1.5), rgba(WHITE, 0.55))
    return canvas


def icon(silhouette, parts):
    """A 64 px icon: the silhouette's 4 px dark outline, then the parts (shape, paint) in order."""
    canvas = Canvas(ICON, ICON)
    canvas.fill(silhouette.grown(OUTLINE), rgba(OUTLINE_DARK))
    for shape, paint in parts:
        canvas.fill(shape, paint)
    return canvas


def lit(colour, top, bottom):
    """A top-lit paint of the colour between the two heights."""
    return vertical_gradient(top, bottom, rgba(shade(colour, 1.18)), rgba(shade(colour, 0.88)))


def coin():
    disc = Circle(32, 32, 24)
    return icon(disc, [
        (disc, lit(SOFT_CURRENCY, 8, 56)),
        (Circle(32, 32, 17).outline(3), rgba(shade(SOFT_CURRENCY, 0.72))),
        (RoundedRect(28, 21, 8, 22, 4), rgba(shade(SOFT_CURRENCY, 0.72))),
        (Circle(23, 21, 4), rgba(WHITE, 0.6)),
    ])


def gem():
    outline = Polygon([(19, 12), (45, 12), (58, 27), (32, 56), (6, 27)])
    return icon(outline, [
        (outline, rgba(HARD_CURRENCY)),
        (Polygon([(19, 12), (45, 12), (40, 27), (24, 27)]), rgba(shade(HARD_CURRENCY, 1.4))),
        (Polygon([(6, 27), (24, 27), (32, 56)]), rgba(shade(HARD_CURRENCY, 0.78))),
        (Polygon([(40, 27), (58, 27), (32, 56)]), rgba(shade(HARD_CURRENCY, 0.9))),
        (Polygon([(19, 12), (24, 27), (6, 27)]), rgba(shade(HARD_CURRENCY, 1.15))),
        (Polygon([(22, 15), (28, 15), (25, 22)]), rgba(WHITE, 0.7)),
    ])


def house():
    roof = Polygon([(5, 32), (32, 8), (59, 32)])
    walls = RoundedRect(13, 28, 38, 28, 3)
    return icon(roof | walls, [
        (walls, lit(TEXT, 28, 56)),
        (roof, lit(ROOF, 8, 32)),
        (RoundedRect(27, 38, 11, 18, 3), rgba(WOOD)),
        (RoundedRect(42, 16, 6, 10, 1), rgba(shade(ROOF, 0.8))),
    ])


def helmet():
    head = (Circle(32, 32, 21) & RoundedRect(0, 0, 64, 36)) | RoundedRect(11, 28, 42, 28, 9)
    plume = Polygon([(26, 14), (32, 5), (44, 8), (38, 16)])
    return icon(head | plume, [
        (plume, lit(ROOF, 5, 16)),
        (head, lit(STEEL, 11, 56)),
        (Line(32, 12, 32, 30, 4), rgba(shade(STEEL, 0.78))),
        (RoundedRect(17, 33, 30, 6, 3) | RoundedRect(29, 33, 6, 18, 3), rgba(OUTLINE_DARK)),
        (Circle(22, 22, 3.5), rgba(WHITE, 0.6)),
    ])


def scroll():
    paper = RoundedRect(14, 10, 36, 44, 2)
    top, bottom = RoundedRect(8, 6, 48, 11, 5.5), RoundedRect(8, 47, 48, 11, 5.5)
    lines = [(RoundedRect(20, y, w, 3, 1.5), rgba(shade(ROLL, 0.7))) for y, w in ((23, 24), (30, 20), (37, 24))]
    return icon(paper | top | bottom, [(paper, lit(PAPER, 10, 54))] + lines + [
        (top, lit(ROLL, 6, 17)),
        (bottom, lit(ROLL, 47, 58)),
    ])


def shop():
    stall = RoundedRect(10, 26, 44, 30, 3)
    awning = RoundedRect(5, 10, 54, 18, 5)
    stripes = [(awning & RoundedRect(x, 0, 9, 64), rgba(ROOF)) for x in range(5, 59, 18)]
    return icon(stall | awning, [
        (stall, lit(TEXT, 26, 56)),
        (awning, rgba(TEXT)),
    ] + stripes + [
        (RoundedRect(17, 34, 30, 14, 2), rgba(shade(WOOD, 1.2))),
        (RoundedRect(5, 25, 54, 3), rgba(OUTLINE_DARK, 0.35)),
    ])


def gear():
    teeth = [Line(32, 32, 32 + 24 * math.cos(a), 32 + 24 * math.sin(a), 10)
             for a in (i * math.pi / 4 + math.pi / 8 for i in range(8))]
    wheel = Circle(32, 32, 19)
    for tooth in teeth:
        wheel = wheel | tooth
    shape = wheel - Circle(32, 32, 8)
    return icon(shape, [
        (shape, lit(STEEL, 6, 58)),
        (Circle(32, 32, 13).outline(2.5) - Circle(32, 32, 8), rgba(shade(STEEL, 0.75))),
    ])


def lock():
    shackle = (Circle(32, 25, 15).outline(6) & RoundedRect(0, 0, 64, 27)) | Line(20, 25, 20, 32, 6) | Line(44, 25, 44, 32, 6)
    body = RoundedRect(11, 29, 42, 28, 6)
    return icon(shackle | body, [
        (shackle, lit(STEEL, 10, 32)),
        (body, lit(SOFT_CURRENCY, 29, 57)),
        (Circle(32, 39, 4.5) | Line(32, 40, 32, 48, 4.5), rgba(OUTLINE_DARK)),
    ])


def star():
    outer = regular_polygon(32, 34, 28, 5, inner=12.5)
    return icon(outer, [
        (outer, lit(SOFT_CURRENCY, 6, 58)),
        (regular_polygon(32, 34, 15, 5, inner=7), rgba(shade(SOFT_CURRENCY, 1.3))),
    ])


ICONS = {"coin": coin, "gem": gem, "house": house, "helmet": helmet, "scroll": scroll, "shop": shop,
         "gear": gear, "lock": lock, "star": star}
