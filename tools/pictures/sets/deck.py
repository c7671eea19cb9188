"""The ability deck's art: the category glyphs, the cooldown glyph, the deck slot's frame and its equip-mode glow."""

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.palette import OUTLINE_DARK, PANEL, PANEL_OUTLINE, SOFT_CURRENCY, WHITE, rgba, shade
from picturelib.shapes import Circle, Line, Polygon, RoundedRect

ICON = 64
OUTLINE = 4
ATTACK = (1.0, 0.4, 0.2)
SUPPORT = (0.3, 0.8, 0.4)
TIME = (0.55, 0.7, 0.95)


def build(atlas):
    atlas.add("cat_attack", glyph(ATTACK, Polygon([(40, 12), (48, 18), (28, 40), (22, 34)]) | Line(16, 36, 28, 48, 5) | Line(14, 50, 20, 44, 5)))
    atlas.add("cat_support", glyph(SUPPORT, Polygon([(20, 16), (44, 16), (44, 32), (32, 48), (20, 32)])))
    atlas.add("duration", glyph(TIME, (Circle(32, 32, 15) - Circle(32, 32, 11)) | Line(32, 32, 32, 22, 3) | Line(32, 32, 39, 36, 3)))
    atlas.add("slot", slot(), border=(24, 24, 24, 24))
    atlas.add("equip_glow", equip_glow(), border=(40, 40, 40, 40))


def glyph(colour, sign):
    """A round glyph in the colour with a white sign, 4 px dark outline."""
    canvas = Canvas(ICON, ICON)
    disc = Circle(32, 32, 26)
    canvas.fill(disc.grown(OUTLINE), rgba(OUTLINE_DARK))
    canvas.fill(disc, vertical_gradient(6, 58, rgba(shade(colour, 1.2)), rgba(shade(colour, 0.8))))
    canvas.fill(sign.grown(3), rgba(OUTLINE_DARK))
    canvas.fill(sign, rgba(WHITE))
    return canvas


def slot():
    """An empty deck slot: a sunken dark well with a light rim, sliced."""
    canvas = Canvas(72, 72)
    body = RoundedRect(2, 2, 68, 68, 14)
    canvas.fill(body, vertical_gradient(2, 70, rgba(shade(PANEL, 0.6)), rgba(shade(PANEL, 0.9))))
    canvas.fill(body.outline(3), rgba(PANEL_OUTLINE))
    canvas.fill(body.grown(-3).outline(2), rgba(OUTLINE_DARK, 0.7))
    return canvas


def equip_glow():
    """A soft gold ring around a slot that can take the waiting ability."""
    canvas = Canvas(112, 112)
    ring = RoundedRect(12, 12, 88, 88, 22).outline(10)
    canvas.fill(ring, rgba(SOFT_CURRENCY, 0.9), feather=6)
    canvas.fill(RoundedRect(16, 16, 80, 80, 18).outline(3), rgba(WHITE, 0.8))
    return canvas
