"""Equipment and stat art: item icons, rarity-coloured borders, empty-slot glyphs, stat glyphs (64² on the icon grid) and the rank star."""

from picturelib.canvas import Canvas, vertical_gradient
from picturelib.palette import (DISABLED, NEGATIVE, OUTLINE_DARK, POSITIVE, RARITY_COMMON, RARITY_EPIC, RARITY_RARE, SECONDARY, SOFT_CURRENCY, WHITE,
                                hex_colour, rgba, shade)
from picturelib.shapes import Circle, Line, Polygon, RoundedRect, regular_polygon

ICON = 64
OUTLINE = 4
STEEL = hex_colour("#C9D1DC")
WOOD = hex_colour("#8A5A3C")
CLOTH = hex_colour("#3A7BD5")
GEM = hex_colour("#9B51E0")


def build(atlas):
    for name, draw in ITEMS.items():
        atlas.add("eq_" + name, icon(draw()))
    for name, colour in BORDERS.items():
        atlas.add("border_" + name, border(colour), border=(22, 22, 22, 22))
    for name, draw in SLOTS.items():
        atlas.add("slot_" + name, slot(draw()))
    for name, (colour, draw) in STATS.items():
        atlas.add("stat_" + name, stat(colour, draw()))
    atlas.add("rank_star", rank_star())
    atlas.add("rank_star_empty", rank_star(empty=True))


def icon(parts):
    """The parts (shape, colour) with one 4 px dark outline around them all."""
    canvas = Canvas(ICON, ICON)
    union = None
    for shape, _ in parts:
        union = shape if union is None else union | shape
    canvas.fill(union.grown(OUTLINE), rgba(OUTLINE_DARK))
    for shape, colour in parts:
        canvas.fill(shape, vertical_gradient(4, 60, rgba(shade(colour, 1.18)), rgba(shade(colour, 0.85))))
    return canvas


def sword():
    return [(Polygon([(44, 8), (52, 12), (26, 42), (22, 38)]), STEEL), (Line(14, 36, 30, 52, 5), SOFT_CURRENCY), (Line(12, 54, 20, 46, 5), WOOD)]


def bow():
    arc = Circle(14, 32, 30) - Circle(10, 32, 25)
    return [(arc & RoundedRect(18, 2, 30, 60, 0), WOOD), (Line(22, 7, 22, 57, 2), WHITE), (Line(22, 32, 54, 32, 3), STEEL)]


def staff():
    return [(Line(18, 58, 40, 18, 5), WOOD), (Circle(44, 14, 9), GEM)]


def mail():
    body = Polygon([(14, 14), (24, 8), (40, 8), (50, 14), (56, 28), (48, 30), (46, 56), (18, 56), (16, 30), (8, 28)])
    return [(body, STEEL), (RoundedRect(22, 24, 20, 4, 2), shade(STEEL, 0.7)), (RoundedRect(22, 36, 20, 4, 2), shade(STEEL, 0.7))]


def cloak():
    return [(Polygon([(22, 8), (42, 8), (56, 56), (32, 50), (8, 56)]), CLOTH), (Circle(32, 12, 5), SOFT_CURRENCY)]


def ring():
    return [(Circle(32, 38, 18) - Circle(32, 38, 11), SOFT_CURRENCY), (regular_polygon(32, 18, 9, 4), GEM)]


def amulet():
    return [(Line(16, 8, 32, 30, 3) | Line(48, 8, 32, 30, 3), SOFT_CURRENCY), (Circle(32, 40, 14), NEGATIVE)]


ITEMS = {"sword": sword, "bow": bow, "staff": staff, "mail": mail, "cloak": cloak, "ring": ring, "amulet": amulet}
BORDERS = {"common": RARITY_COMMON, "rare": RARITY_RARE, "epic": RARITY_EPIC, "default": DISABLED}


def border(colour):
    """A 9-slice frame in the rarity colour over a dark inset body, drawn over the item's card."""
    canvas = Canvas(64, 64)
    body = RoundedRect(1, 1, 62, 62, 12)
    canvas.fill(body, rgba(shade(colour, 0.3), 0.9))
    canvas.fill(body.outline(6), vertical_gradient(0, 64, rgba(shade(colour, 1.2)), rgba(shade(colour, 0.8))))
    canvas.fill(body.grown(-6).outline(2), rgba(OUTLINE_DARK, 0.8))
    return canvas


def slot(parts):
    """An empty slot's glyph: the item kind's silhouette, faint, for the slot to show while nothing is worn."""
    canvas = Canvas(ICON, ICON)
    for shape, _ in parts:
        canvas.fill(shape.grown(2), rgba(WHITE, 0.28))
    return canvas


SLOTS = {"weapon": sword, "armor": mail, "charm": amulet}


def stat(colour, glyph):
    """A round stat glyph in the stat's colour with a white sign."""
    canvas = Canvas(ICON, ICON)
    disc = Circle(32, 32, 26)
    canvas.fill(disc.grown(OUTLINE), rgba(OUTLINE_DARK))
    canvas.fill(disc, vertical_gradient(6, 58, rgba(shade(colour, 1.2)), rgba(shade(colour, 0.8))))
    canvas.fill(glyph.grown(3), rgba(OUTLINE_DARK))
    canvas.fill(glyph, rgba(WHITE))
    return canvas


def blade():
    return Polygon([(40, 16), (46, 20), (28, 40), (24, 36)]) | Line(20, 38, 28, 46, 4)


def chevrons():
    return Line(18, 24, 28, 32, 4) | Line(28, 32, 18, 40, 4) | Line(32, 24, 42, 32, 4) | Line(42, 32, 32, 40, 4)


def burst():
    return regular_polygon(32, 32, 16, 8, inner=7)


def target():
    return (Circle(32, 32, 14) - Circle(32, 32, 9)) | Circle(32, 32, 4)


def shield():
    return Polygon([(20, 18), (44, 18), (44, 32), (32, 46), (20, 32)])


def pierce():
    return Line(16, 32, 44, 32, 4) | Polygon([(42, 24), (52, 32), (42, 40)]) | (Line(30, 20, 30, 44, 3))


def heart():
    return Circle(26, 28, 8) | Circle(38, 28, 8) | Polygon([(18.5, 31), (45.5, 31), (32, 46)])


STATS = {
    "attack": (NEGATIVE, blade),
    "attackSpeed": (SOFT_CURRENCY, chevrons),
    "critDamage": (hex_colour("#F2994A"), burst),
    "critRate": (hex_colour("#F2C94C"), target),
    "defense": (SECONDARY, shield),
    "defensePenetration": (RARITY_EPIC, pierce),
    "health": (POSITIVE, heart),
}


def rank_star(empty=False):
    canvas = Canvas(32, 32)
    outer = regular_polygon(16, 17, 14, 5, inner=6.2)
    canvas.fill(outer.grown(2.5), rgba(OUTLINE_DARK))
    canvas.fill(outer, rgba(shade(DISABLED, 0.8)) if empty else vertical_gradient(3, 30, rgba(shade(SOFT_CURRENCY, 1.2)), rgba(shade(SOFT_CURRENCY, 0.85))))
    return canvas
