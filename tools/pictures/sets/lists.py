"""The art of the list screens: the carousel's card portraits (one emblem each on a glowing field) and the row marker."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import (OUTLINE_DARK, RARITY_COMMON, RARITY_EPIC, RARITY_LEGENDARY, RARITY_RARE, SOFT_CURRENCY, WHITE,
                                hex_colour, rgba, shade)
from picturelib.shapes import Circle, Line, Polygon, RoundedRect, regular_polygon

WIDTH = 136
HEIGHT = 120
STEEL = hex_colour("#C9D1DC")
FLAME = hex_colour("#F2994A")
LEAF = hex_colour("#3FBF5F")


def build(atlas):
    for name, (colour, emblem) in CARDS.items():
        atlas.add("card_" + name, portrait(colour, emblem()))
    atlas.add("row_marker", row_marker(), border=(6, 6, 6, 6))


def portrait(colour, parts):
    """The card's portrait: a rounded field lit from the centre in the card's colour, the emblem outlined on top."""
    canvas = Canvas(WIDTH, HEIGHT)
    field = RoundedRect(0, 0, WIDTH, HEIGHT, 10)
    canvas.fill(field, radial_gradient(WIDTH / 2, HEIGHT / 2 - 6, 84, rgba(shade(colour, 1.35)), rgba(shade(colour, 0.45))))
    silhouette = None
    for shape, _ in parts:
        silhouette = shape if silhouette is None else silhouette | shape
    canvas.shadow(silhouette, rgba((0, 0, 0), 0.45), blur=6.0, dy=4.0)
    canvas.fill(silhouette.grown(4), rgba(OUTLINE_DARK))
    for shape, paint in parts:
        canvas.fill(shape, paint)
    return canvas


def lit(colour, top, bottom):
    return vertical_gradient(top, bottom, rgba(shade(colour, 1.2)), rgba(shade(colour, 0.85)))


def sword():
    return [
        (Polygon([(64, 14), (74, 14), (74, 76), (69, 84), (64, 76)]), lit(STEEL, 14, 84)),
        (RoundedRect(50, 76, 38, 9, 4), rgba(SOFT_CURRENCY)),
        (RoundedRect(64, 84, 10, 18, 3), rgba(hex_colour("#8A5A3C"))),
        (Circle(69, 106, 6), rgba(SOFT_CURRENCY)),
    ]


def shield():
    body = Polygon([(40, 22), (96, 22), (94, 66), (68, 100), (42, 66)])
    return [
        (body, lit(STEEL, 22, 100)),
        (Polygon([(68, 30), (88, 30), (86, 64), (68, 88)]), rgba(shade(RARITY_RARE, 1.1))),
        (Polygon([(48, 30), (68, 30), (68, 88), (50, 64)]), rgba(RARITY_RARE)),
    ]


def flame():
    outer = Circle(68, 74, 26) | Polygon([(44, 66), (56, 30), (66, 46), (74, 16), (92, 60)])
    return [
        (outer, lit(FLAME, 16, 100)),
        (Circle(68, 80, 15) | Polygon([(56, 76), (66, 52), (72, 62), (80, 76)]), rgba(hex_colour("#FFC83D"))),
        (Circle(68, 86, 7), rgba(WHITE, 0.9)),
    ]


def leaf():
    body = Circle(60, 62, 30) & Circle(76, 62, 30)
    return [
        (body, lit(LEAF, 30, 94)),
        (Line(68, 38, 68, 104, 4), rgba(shade(LEAF, 0.6))),
        (Line(68, 60, 80, 50, 3) | Line(68, 74, 56, 64, 3), rgba(shade(LEAF, 0.6))),
    ]


def crown():
    body = Polygon([(36, 88), (36, 40), (52, 62), (68, 30), (84, 62), (100, 40), (100, 88)])
    return [
        (body, lit(SOFT_CURRENCY, 30, 88)),
        (RoundedRect(36, 80, 64, 10, 3), rgba(shade(SOFT_CURRENCY, 0.75))),
        (regular_polygon(68, 66, 8, 4, inner=8), rgba(RARITY_EPIC)),
        (Circle(36, 38, 5) | Circle(68, 28, 5) | Circle(100, 38, 5), rgba(WHITE, 0.9)),
    ]


CARDS = {
    "sword": (RARITY_COMMON, sword),
    "shield": (RARITY_RARE, shield),
    "flame": (RARITY_LEGENDARY, flame),
    "leaf": (LEAF, leaf),
    "crown": (RARITY_EPIC, crown),
}


def row_marker():
    """A white pill for templates to tint: the coloured edge of a list row."""
    canvas = Canvas(16, 16)
    canvas.fill(RoundedRect(0, 0, 16, 16, 6), rgba(WHITE))
    return canvas
