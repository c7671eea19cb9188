"""The art of the generic dialog, the error and loading screens and the battle's dialogs: header ribbon, switches,
the four faction emblems, the relation arrow and the loading spinner ring."""

import math

from picturelib.canvas import Canvas, vertical_gradient
from picturelib.palette import OUTLINE_DARK, PANEL_OUTLINE, TEXT, WHITE, hex_colour, rgba, shade
from picturelib.shapes import Circle, Line, Polygon, RoundedRect

OUTLINE = 4
FIRE = hex_colour("#E8553A")
WATER = hex_colour("#3AA0E8")
NATURE = hex_colour("#4CB855")
PEOPLE = hex_colour("#9AA5B1")
FLAME_CORE = hex_colour("#FFC83D")


def build(atlas):
    atlas.add("ribbon", ribbon(), border=(40, 12, 40, 12))
    atlas.add("switch_track", switch_track(), border=(18, 18, 18, 18))
    atlas.add("switch_knob", switch_knob())
    atlas.add("emblem_fire", emblem(FIRE, flame))
    atlas.add("emblem_water", emblem(WATER, drop))
    atlas.add("emblem_nature", emblem(NATURE, leaf))
    atlas.add("emblem_people", emblem(PEOPLE, figure))
    atlas.add("arrow", arrow())
    atlas.add("ring", ring())


def ribbon():
    """A white header ribbon with folded, notched ends, for templates to tint."""
    canvas = Canvas(112, 48)
    band = RoundedRect(16, 4, 80, 36, 6)
    tails = Polygon([(0, 12), (28, 12), (28, 44), (0, 44), (10, 28)]) | Polygon([(112, 12), (84, 12), (84, 44), (112, 44), (102, 28)])
    canvas.fill(tails, rgba(shade(WHITE, 0.62)))
    canvas.fill(Polygon([(16, 40), (28, 40), (28, 46)]), rgba(shade(WHITE, 0.4)))
    canvas.fill(Polygon([(96, 40), (84, 40), (84, 46)]), rgba(shade(WHITE, 0.4)))
    canvas.fill(band, vertical_gradient(4, 40, rgba(WHITE), rgba(shade(WHITE, 0.82))))
    canvas.fill(RoundedRect(20, 7, 72, 4, 2), rgba(WHITE, 0.5))
    return canvas


def switch_track():
    """A white pill of 36 px height, for templates to tint (green when on, grey when off)."""
    canvas = Canvas(72, 36)
    pill = RoundedRect(0, 0, 72, 36, 18)
    canvas.fill(pill, vertical_gradient(0, 36, rgba(shade(WHITE, 0.8)), rgba(WHITE)))
    canvas.fill(pill.outline(2), rgba(OUTLINE_DARK, 0.45))
    return canvas


def switch_knob():
    canvas = Canvas(36, 36)
    knob = Circle(18, 18, 14)
    canvas.shadow(knob, rgba((0, 0, 0), 0.45), blur=3.0, dy=2.0)
    canvas.outlined(knob, vertical_gradient(4, 32, rgba(WHITE), rgba(shade(WHITE, 0.86))), rgba(PANEL_OUTLINE), 2)
    return canvas


def emblem(colour, glyph):
    """A round faction emblem: a lit disc of the faction's hue with a light glyph, 4 px dark outline."""
    canvas = Canvas(96, 96)
    disc = Circle(48, 48, 42)
    canvas.outlined(disc, vertical_gradient(6, 90, rgba(shade(colour, 1.25)), rgba(shade(colour, 0.78))), rgba(OUTLINE_DARK), OUTLINE)
    canvas.fill(Circle(48, 48, 34).outline(2), rgba(WHITE, 0.25))
    for shape, paint in glyph(colour):
        canvas.fill(shape, paint)
    return canvas


def flame(colour):
    outer = Polygon([(48, 14), (60, 34), (68, 50), (66, 64), (58, 74), (48, 78), (38, 74), (30, 64), (28, 50), (36, 36), (40, 46), (44, 30)])
    inner = Polygon([(48, 44), (56, 56), (56, 66), (48, 72), (40, 66), (40, 56)])
    return [(outer, rgba(TEXT)), (inner, rgba(FLAME_CORE))]


def drop(colour):
    body = Circle(48, 58, 18) | Polygon([(48, 16), (64, 50), (32, 50)])
    shine = Line(40, 52, 38, 62, 4)
    return [(body, rgba(TEXT)), (shine, rgba(shade(colour, 1.1)))]


def leaf(colour):
    body = Circle(38, 52, 22) & Circle(58, 44, 22)
    vein = Line(30, 66, 62, 32, 3)
    stem = Line(24, 74, 32, 64, 4)
    return [(body | stem, rgba(TEXT)), (vein, rgba(shade(colour, 0.9)))]


def figure(colour):
    head = Circle(48, 32, 11)
    body = Polygon([(30, 76), (33, 56), (40, 47), (56, 47), (63, 56), (66, 76)])
    return [(head | body, rgba(TEXT)), (Line(48, 52, 48, 70, 3), rgba(shade(colour, 0.9)))]


def arrow():
    """A white arrow pointing right, for templates to tint and turn."""
    canvas = Canvas(64, 32)
    shape = Line(6, 16, 40, 16, 8) | Polygon([(36, 4), (60, 16), (36, 28)])
    canvas.outlined(shape, rgba(WHITE), rgba(OUTLINE_DARK), 3)
    return canvas


def ring():
    """A loading ring: a faint full circle with a bright three-quarter arc."""
    canvas = Canvas(64, 64)
    canvas.fill(Circle(32, 32, 26).outline(6), rgba(WHITE, 0.2))
    arc = None
    steps = 28
    for i in range(steps):
        a0 = -math.pi / 2 + i * 1.5 * math.pi / steps
        a1 = a0 + 1.5 * math.pi / steps
        piece = Line(32 + 23 * math.cos(a0), 32 + 23 * math.sin(a0), 32 + 23 * math.cos(a1), 32 + 23 * math.sin(a1), 6)
        arc = piece if arc is None else arc | piece
    canvas.fill(arc, rgba(WHITE))
    return canvas
