"""The art of the settings menu and the player dialogs: the copy icon and the player's portrait badge."""

from picturelib.canvas import Canvas, vertical_gradient
from picturelib.palette import OUTLINE_DARK, PANEL_OUTLINE, SECONDARY, TEXT, WHITE, rgba, shade
from picturelib.shapes import Circle, RoundedRect

OUTLINE = 4


def build(atlas):
    atlas.add("copy", copy_icon())
    atlas.add("portrait", portrait())


def copy_icon():
    """Two overlapping sheets: the back one outlined, the front one filled, on a 48 px grid."""
    canvas = Canvas(48, 48)
    back = RoundedRect(6, 4, 24, 30, 4)
    front = RoundedRect(18, 14, 24, 30, 4)
    canvas.fill(back.grown(OUTLINE / 2).outline(OUTLINE), rgba(OUTLINE_DARK))
    canvas.fill(back.outline(3), rgba(TEXT))
    canvas.shadow(front, rgba((0, 0, 0), 0.4), blur=2.0, dy=1.0)
    canvas.outlined(front, vertical_gradient(14, 44, rgba(WHITE), rgba(shade(WHITE, 0.82))), rgba(OUTLINE_DARK), 3)
    for row in (22, 29, 36):
        canvas.fill(RoundedRect(23, row, 14, 3, 1.5), rgba(SECONDARY))
    return canvas


def portrait():
    """A player's badge: a lit blue disc with a light head-and-shoulders silhouette and a dark outline."""
    canvas = Canvas(128, 128)
    disc = Circle(64, 64, 58)
    canvas.shadow(disc, rgba((0, 0, 0), 0.45), blur=4.0, dy=3.0)
    canvas.outlined(disc, vertical_gradient(6, 122, rgba(shade(SECONDARY, 1.25)), rgba(shade(SECONDARY, 0.7))), rgba(OUTLINE_DARK), OUTLINE)
    body = (Circle(64, 120, 40) & Circle(64, 64, 54))
    canvas.fill(body, rgba(shade(WHITE, 0.92)))
    canvas.fill(Circle(64, 50, 21), rgba(WHITE))
    canvas.fill(Circle(64, 64, 50).outline(2), rgba(PANEL_OUTLINE, 0.6))
    return canvas
