"""The roster art of the hero screens: the empty card that pads a hero grid, the lit and dark rank stars and the glow behind a new star."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import OUTLINE_DARK, PANEL_OUTLINE, SOFT_CURRENCY, WHITE, hex_colour, rgba, shade
from picturelib.shapes import Circle, RoundedRect, regular_polygon

CARD_W = 160
CARD_H = 220
DARK_STAR = hex_colour("#5B6577")


def build(atlas):
    atlas.add("placeholder", placeholder())
    atlas.add("star_lit", star(SOFT_CURRENCY))
    atlas.add("star_dark", star(DARK_STAR))
    atlas.add("star_glow", star_glow())


def placeholder():
    """An empty place for a hero: a faint hollow card with a dashed edge, plainly a free slot and not a card still
    loading. No plus: nothing happens when the place is tapped."""
    canvas = Canvas(CARD_W, CARD_H)
    body = RoundedRect(0, 0, CARD_W, CARD_H, 14)
    canvas.fill(body, rgba(hex_colour("#141C33"), 0.45))
    canvas.fill(body.grown(-2).outline(3), dashes(rgba(PANEL_OUTLINE, 0.9), 12))
    return canvas


def dashes(colour, period):
    """A paint of diagonal dashes: the colour over half of each period, nothing over the other half."""
    clear = (colour[0], colour[1], colour[2], 0.0)

    def paint(x, y):
        return colour if (x + y) % period < period / 2 else clear
    return paint


def star(colour):
    """A 64 px rank star with the 4 px dark outline, lit from the top."""
    canvas = Canvas(64, 64)
    outer = regular_polygon(32, 34, 28, 5, inner=12.5)
    canvas.fill(outer.grown(4), rgba(OUTLINE_DARK))
    canvas.fill(outer, vertical_gradient(6, 58, rgba(shade(colour, 1.18)), rgba(shade(colour, 0.86))))
    canvas.fill(regular_polygon(32, 34, 15, 5, inner=7), rgba(shade(colour, 1.3)))
    return canvas


def star_glow():
    """A warm glow that fades to nothing at its rim, drawn behind a star that lights up."""
    canvas = Canvas(128, 128)
    canvas.fill(Circle(64, 64, 64), radial_gradient(64, 64, 63, rgba(shade(SOFT_CURRENCY, 1.2), 0.95), rgba(WHITE, 0.0), falloff=2.0, eased=True))
    return canvas
