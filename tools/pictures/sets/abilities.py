"""The ability icons (one per ability of the default content) and the battle's aiming art."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import NEGATIVE, OUTLINE_DARK, POSITIVE, WHITE, hex_colour, rgba, shade
from picturelib.shapes import Circle, Line, Polygon, RoundedRect, regular_polygon

SIZE = 96
FIRE = hex_colour("#F2994A")
ICE = hex_colour("#56CCF2")
EARTH = hex_colour("#A0764A")
STORM = hex_colour("#9B51E0")
NATURE = hex_colour("#3FBF5F")


def build(atlas):
    for name, (colour, glyph) in ICONS.items():
        atlas.add("ab_" + name, icon(colour, glyph()))
    atlas.add("area_guide", area_guide())


def icon(colour, glyph):
    """A rounded tile in the ability's colour with a white glyph outlined in dark."""
    canvas = Canvas(SIZE, SIZE)
    tile = RoundedRect(2, 2, SIZE - 4, SIZE - 4, 18)
    canvas.fill(tile, vertical_gradient(2, SIZE - 2, rgba(shade(colour, 1.15)), rgba(shade(colour, 0.7))))
    canvas.fill(tile.outline(4), rgba(OUTLINE_DARK))
    canvas.fill(glyph.grown(4), rgba(OUTLINE_DARK))
    canvas.fill(glyph, rgba(WHITE))
    return canvas


def flame():
    return Polygon([(48, 14), (62, 36), (68, 56), (60, 74), (48, 80), (36, 74), (28, 56), (36, 42), (42, 50)])


def fireball():
    return Circle(40, 56, 18) | Polygon([(52, 44), (74, 18), (62, 46)]) | Polygon([(56, 56), (82, 34), (62, 62)])


def snowflake():
    arms = Line(48, 18, 48, 78, 6) | Line(22, 33, 74, 63, 6) | Line(22, 63, 74, 33, 6)
    return arms | Circle(48, 48, 9)


def cross():
    return RoundedRect(40, 18, 16, 60, 4) | RoundedRect(18, 40, 60, 16, 4)


def meteor():
    return Circle(58, 58, 16) | Line(20, 20, 50, 50, 8) | Line(34, 16, 56, 40, 5) | Line(16, 34, 40, 56, 5)


def quake():
    return Line(14, 52, 30, 40, 7) | Line(30, 40, 42, 62, 7) | Line(42, 62, 56, 34, 7) | Line(56, 34, 68, 56, 7) | Line(68, 56, 82, 44, 7)


def bolt():
    return Polygon([(54, 12), (26, 54), (46, 54), (38, 84), (70, 38), (50, 38), (62, 12)])


def thorns():
    return regular_polygon(48, 50, 32, 7, inner=13)


ICONS = {
    "fireball": (FIRE, fireball),
    "frost": (ICE, snowflake),
    "heal": (NATURE, cross),
    "inferno": (shade(NEGATIVE, 0.9), flame),
    "meteor": (EARTH, meteor),
    "quake": (shade(EARTH, 0.8), quake),
    "storm": (STORM, bolt),
    "thorns": (shade(POSITIVE, 0.75), thorns),
}


def area_guide():
    """White, for the guide to tint: a soft filled disc with a bright rim, drawn flat on the field."""
    canvas = Canvas(128, 128)
    disc = Circle(64, 64, 60)
    canvas.fill(disc, radial_gradient(64, 64, 60, rgba(WHITE, 0.25), rgba(WHITE, 0.55), 1.0, True))
    canvas.fill(disc.outline(5), rgba(WHITE))
    return canvas
