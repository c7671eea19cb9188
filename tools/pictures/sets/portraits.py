"""The speakers of the story dialogs: one framed bust per icon name the dialogs use ("portraits/<name>")."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import OUTLINE_DARK, SOFT_CURRENCY, WHITE, hex_colour, rgba, shade
from picturelib.shapes import Circle, Line, Polygon, RoundedRect

SIZE = 192
OUTLINE = 4
SKIN = hex_colour("#F1C27D")
CAPTAIN_COAT = hex_colour("#2F5FA8")
CAPTAIN_STEEL = hex_colour("#B8C2CF")
CAPTAIN_PLUME = hex_colour("#E5484D")
SCOUT_CLOAK = hex_colour("#3E8E4F")
SCOUT_LEATHER = hex_colour("#8A5A34")
HAIR = hex_colour("#6B3F22")


def build(atlas):
    atlas.add("captain", captain())
    atlas.add("scout", scout())


def frame(backdrop):
    """A rounded portrait card with a soft light behind the speaker, clipped to the card."""
    canvas = Canvas(SIZE, SIZE)
    card = RoundedRect(4, 4, SIZE - 8, SIZE - 8, 20)
    canvas.shadow(card, rgba((0, 0, 0), 0.5), blur=4.0, dy=3.0)
    canvas.fill(card, radial_gradient(SIZE / 2, 70, 130, rgba(shade(backdrop, 1.35)), rgba(shade(backdrop, 0.55))))
    return canvas, card


def finish(canvas, card):
    canvas.fill(card.outline(OUTLINE), rgba(OUTLINE_DARK))
    canvas.fill(card.grown(-OUTLINE).outline(2), rgba(WHITE, 0.25))
    return canvas


def face(canvas, cx, cy):
    canvas.outlined(Circle(cx, cy, 34), vertical_gradient(cy - 34, cy + 34, rgba(shade(SKIN, 1.08)), rgba(shade(SKIN, 0.9))), rgba(OUTLINE_DARK), 3)
    for dx in (-12, 12):
        canvas.fill(Circle(cx + dx, cy + 2, 4), rgba(OUTLINE_DARK))
    canvas.fill(Line(cx - 9, cy + 18, cx + 9, cy + 18, 3), rgba(shade(SKIN, 0.55)))


def captain():
    canvas, card = frame(CAPTAIN_COAT)
    cx = SIZE / 2
    shoulders = RoundedRect(36, 132, 120, 80, 34) & card
    canvas.outlined(shoulders, vertical_gradient(132, 190, rgba(shade(CAPTAIN_COAT, 1.15)), rgba(shade(CAPTAIN_COAT, 0.8))), rgba(OUTLINE_DARK), 3)
    for side in (-1, 1):
        canvas.fill(RoundedRect(cx + side * 44 - 14, 134, 28, 10, 4), rgba(SOFT_CURRENCY))
    canvas.fill(Polygon([(cx - 14, 132), (cx + 14, 132), (cx, 156)]), rgba(WHITE, 0.9))
    face(canvas, cx, 98)
    helmet = (Circle(cx, 92, 40) & RoundedRect(cx - 44, 44, 88, 44, 0)) | RoundedRect(cx - 44, 80, 88, 10, 4)
    canvas.outlined(helmet, vertical_gradient(50, 90, rgba(shade(CAPTAIN_STEEL, 1.2)), rgba(shade(CAPTAIN_STEEL, 0.8))), rgba(OUTLINE_DARK), 3)
    canvas.fill(RoundedRect(cx - 3, 54, 6, 30, 3), rgba(SOFT_CURRENCY))
    plume = Polygon([(cx - 6, 52), (cx + 6, 52), (cx + 34, 20), (cx + 20, 18)])
    canvas.outlined(plume, rgba(CAPTAIN_PLUME), rgba(OUTLINE_DARK), 3)
    return finish(canvas, card)


def scout():
    canvas, card = frame(SCOUT_CLOAK)
    cx = SIZE / 2
    shoulders = RoundedRect(36, 132, 120, 80, 34) & card
    canvas.outlined(shoulders, vertical_gradient(132, 190, rgba(shade(SCOUT_CLOAK, 1.1)), rgba(shade(SCOUT_CLOAK, 0.75))), rgba(OUTLINE_DARK), 3)
    canvas.fill(Line(cx - 40, 140, cx + 30, 188, 8), rgba(SCOUT_LEATHER))
    hood = Circle(cx, 96, 50) | Polygon([(cx - 50, 100), (cx + 50, 100), (cx + 36, 150), (cx - 36, 150)])
    canvas.outlined(hood, vertical_gradient(46, 150, rgba(shade(SCOUT_CLOAK, 1.25)), rgba(shade(SCOUT_CLOAK, 0.85))), rgba(OUTLINE_DARK), 3)
    canvas.fill(Circle(cx, 102, 38), rgba(shade(SCOUT_CLOAK, 0.45)))
    canvas.fill(Circle(cx, 90, 30) & RoundedRect(cx - 36, 60, 72, 22, 0), rgba(HAIR))
    face(canvas, cx, 106)
    canvas.fill(Circle(cx, 90, 31) & RoundedRect(cx - 36, 60, 72, 16, 0), rgba(HAIR))
    canvas.fill(Line(cx + 34, 64, cx + 52, 30, 5), rgba(WHITE, 0.9))
    return finish(canvas, card)
