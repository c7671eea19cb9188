"""Sprites of the mesh sprite renderers: ten digits of the shipped font, a sliced frame and a round dial."""
import os

from picturelib.canvas import Canvas, radial_gradient, vertical_gradient
from picturelib.font import Font
from picturelib.palette import OUTLINE_DARK, PANEL, PANEL_OUTLINE, PRIMARY, PRIMARY_EDGE, SOFT_CURRENCY, TEXT, rgba, shade
from picturelib.shapes import Circle, RoundedRect, regular_polygon

FONT = os.path.join(os.path.dirname(__file__), "..", "..", "..", "assets", "fonts", "DejaVuSans.ttf")
DIGIT_W, DIGIT_H, DIGIT_SIZE = 48, 64, 58


def _digits(atlas):
    font = Font(FONT)
    for d in range(10):
        text = str(d)
        glyph = font.text(text, (DIGIT_W - font.width(text, DIGIT_SIZE)) / 2, 54, DIGIT_SIZE)
        canvas = Canvas(DIGIT_W, DIGIT_H)
        canvas.outlined(glyph, rgba(TEXT), rgba(OUTLINE_DARK), 4)
        atlas.add(f"digit_{d}", canvas)


def build(atlas):
    _digits(atlas)
    frame = Canvas(64, 64)
    frame.fill(RoundedRect(0, 0, 64, 64, 14), rgba(PANEL_OUTLINE))
    frame.fill(RoundedRect(4, 4, 56, 56, 10), vertical_gradient(4, 60, rgba(shade(PANEL, 1.6)), rgba(PANEL)))
    atlas.add("frame", frame, border=(20, 20, 20, 20))
    dial = Canvas(128, 128)
    dial.fill(Circle(64, 64, 62), rgba(PRIMARY_EDGE))
    dial.fill(Circle(64, 64, 56), radial_gradient(52, 48, 70, rgba(SOFT_CURRENCY), rgba(PRIMARY), 1.0, True))
    atlas.add("dial", dial)
    star = Canvas(96, 96)
    star.outlined(regular_polygon(48, 50, 44, 5, inner=20), rgba(SOFT_CURRENCY), rgba(OUTLINE_DARK), 4)
    atlas.add("star", star)
