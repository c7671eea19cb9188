"""The heroes' card art: a portrait (128²), a big portrait (192²) and a card backdrop (160 × 220) per hero of the default content."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import OUTLINE_DARK, RARITY_RARE, SOFT_CURRENCY, WHITE, hex_colour, rgba, shade
from picturelib.shapes import Circle, Line, Polygon, RoundedRect, regular_polygon

OUTLINE = 4
SKIN = hex_colour("#F1C27D")
STEEL = hex_colour("#B8C2CF")
FIRE = hex_colour("#E5484D")
WATER = hex_colour("#3A7BD5")
NATURE = hex_colour("#3FBF5F")
PEOPLE = hex_colour("#9AA5B1")
LEATHER = hex_colour("#8A5A34")

# name: (faction hue, headgear)
HEROES = {
    "knight": (FIRE, "helmet"),
    "paladin": (WATER, "crown_helmet"),
    "dummy": (PEOPLE, "sack"),
    "hunter": (FIRE, "hood"),
    "ranger": (NATURE, "hood"),
    "druid": (NATURE, "antlers"),
    "sorcerer": (WATER, "hat"),
}

# The heroes of the hero shop's rare drop group: their backdrop glows in the rare colour.
RARE = {"hunter", "druid", "sorcerer"}


def build(atlas):
    for name, (hue, gear) in HEROES.items():
        atlas.add("portrait_" + name, portrait(128, hue, gear))
        atlas.add("portrait_big_" + name, portrait(192, hue, gear))
        atlas.add("back_" + name, back(hue, name in RARE))


def back(hue, rare):
    """The card's backdrop: the faction hue in a soft top light over a dark base, rounded like the card; a rare hero's
    also glows from its edge inwards in the rare colour, inside the card so that it never spills onto a neighbour."""
    canvas = Canvas(160, 220)
    card = RoundedRect(0, 0, 160, 220, 12)
    canvas.fill(card, radial_gradient(80, 60, 170, rgba(shade(hue, 0.95)), rgba(shade(hue, 0.25))))
    canvas.fill(regular_polygon(80, 70, 60, 5, inner=26), rgba(WHITE, 0.06))
    if rare:
        canvas.fill(card, rare_glow(card))
    return canvas


def rare_glow(card, reach=30.0):
    """A paint of the rare colour that fades from the card's edge to nothing at the reach inside it."""
    glow = shade(RARITY_RARE, 1.5)

    def paint(x, y):
        t = max(0.0, 1.0 + card.distance(x, y) / reach)
        return rgba(glow, t * t)
    return paint


def portrait(size, hue, gear):
    """A bust on a rounded tile in the faction hue; the headgear tells the hero apart."""
    k = size / 128.0
    canvas = Canvas(size, size)
    tile = RoundedRect(2, 2, size - 4, size - 4, 16 * k)
    canvas.fill(tile, radial_gradient(size / 2, 44 * k, 110 * k, rgba(shade(hue, 1.25)), rgba(shade(hue, 0.5))))
    cx = size / 2
    shoulders = RoundedRect(cx - 46 * k, 92 * k, 92 * k, 60 * k, 26 * k) & tile
    canvas.outlined(shoulders, vertical_gradient(92 * k, size, rgba(shade(hue, 0.95)), rgba(shade(hue, 0.6))), rgba(OUTLINE_DARK), 3)
    face_y = 62 * k
    canvas.outlined(Circle(cx, face_y, 24 * k), vertical_gradient(face_y - 24 * k, face_y + 24 * k, rgba(shade(SKIN, 1.08)), rgba(shade(SKIN, 0.9))),
                    rgba(OUTLINE_DARK), 3)
    for dx in (-8, 8):
        canvas.fill(Circle(cx + dx * k, face_y + 2 * k, 3 * k), rgba(OUTLINE_DARK))
    canvas.fill(Line(cx - 6 * k, face_y + 12 * k, cx + 6 * k, face_y + 12 * k, 2.5 * k), rgba(shade(SKIN, 0.55)))
    HEADGEAR[gear](canvas, cx, face_y, k, hue)
    canvas.fill(tile.outline(OUTLINE), rgba(OUTLINE_DARK))
    return canvas


def helmet(canvas, cx, y, k, hue):
    dome = (Circle(cx, y - 2 * k, 28 * k) & RoundedRect(cx - 30 * k, y - 32 * k, 60 * k, 26 * k, 0)) | RoundedRect(cx - 30 * k, y - 10 * k, 60 * k, 7 * k, 3 * k)
    canvas.outlined(dome, vertical_gradient(y - 30 * k, y, rgba(shade(STEEL, 1.2)), rgba(shade(STEEL, 0.8))), rgba(OUTLINE_DARK), 3)
    canvas.fill(RoundedRect(cx - 2.5 * k, y - 28 * k, 5 * k, 20 * k, 2 * k), rgba(hue))


def crown_helmet(canvas, cx, y, k, hue):
    helmet(canvas, cx, y, k, hue)
    crown = Polygon([(cx - 20 * k, y - 26 * k), (cx - 14 * k, y - 42 * k), (cx - 6 * k, y - 30 * k), (cx, y - 46 * k),
                     (cx + 6 * k, y - 30 * k), (cx + 14 * k, y - 42 * k), (cx + 20 * k, y - 26 * k)])
    canvas.outlined(crown, rgba(SOFT_CURRENCY), rgba(OUTLINE_DARK), 3)


def sack(canvas, cx, y, k, hue):
    cap = Circle(cx, y - 6 * k, 27 * k) & RoundedRect(cx - 30 * k, y - 36 * k, 60 * k, 24 * k, 0)
    canvas.outlined(cap, rgba(shade(LEATHER, 1.2)), rgba(OUTLINE_DARK), 3)
    canvas.fill(Line(cx - 14 * k, y - 20 * k, cx + 14 * k, y - 20 * k, 2 * k), rgba(OUTLINE_DARK, 0.6))


def hood(canvas, cx, y, k, hue):
    cowl = (Circle(cx, y - 4 * k, 34 * k) - Circle(cx, y + 4 * k, 25 * k)) & RoundedRect(cx - 40 * k, y - 40 * k, 80 * k, 64 * k, 0)
    canvas.outlined(cowl, vertical_gradient(y - 38 * k, y + 24 * k, rgba(shade(hue, 1.1)), rgba(shade(hue, 0.55))), rgba(OUTLINE_DARK), 3)
    canvas.fill(Polygon([(cx, y - 40 * k), (cx + 8 * k, y - 50 * k), (cx + 4 * k, y - 36 * k)]), rgba(shade(hue, 0.7)))


def antlers(canvas, cx, y, k, hue):
    for side in (-1, 1):
        branch = Line(cx + side * 14 * k, y - 20 * k, cx + side * 30 * k, y - 46 * k, 5 * k) | Line(cx + side * 24 * k, y - 36 * k, cx + side * 38 * k, y - 36 * k, 4 * k)
        canvas.outlined(branch, rgba(shade(LEATHER, 1.3)), rgba(OUTLINE_DARK), 2)
    canvas.outlined(RoundedRect(cx - 26 * k, y - 24 * k, 52 * k, 8 * k, 4 * k), rgba(shade(hue, 1.1)), rgba(OUTLINE_DARK), 2)


def hat(canvas, cx, y, k, hue):
    cone = Polygon([(cx - 22 * k, y - 18 * k), (cx + 22 * k, y - 18 * k), (cx + 6 * k, y - 58 * k)])
    canvas.outlined(cone, vertical_gradient(y - 58 * k, y - 18 * k, rgba(shade(hue, 1.2)), rgba(shade(hue, 0.7))), rgba(OUTLINE_DARK), 3)
    canvas.outlined(RoundedRect(cx - 34 * k, y - 22 * k, 68 * k, 8 * k, 4 * k), rgba(shade(hue, 0.8)), rgba(OUTLINE_DARK), 3)
    canvas.fill(regular_polygon(cx, y - 36 * k, 6 * k, 5, inner=2.6 * k), rgba(SOFT_CURRENCY))


HEADGEAR = {"helmet": helmet, "crown_helmet": crown_helmet, "sack": sack, "hood": hood, "antlers": antlers, "hat": hat}
