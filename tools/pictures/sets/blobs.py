"""The blob shadow: a soft dark disc fading to nothing at its rim. It goes into the atlas and, whole, into
pictures/blobs/blob.png: the blob shadows sample one texture over their whole quad."""
import os

from picturelib import png
from picturelib.canvas import Canvas, radial_gradient
from picturelib.shapes import Circle

SIZE = 128
TEXTURE = os.path.join(os.path.dirname(__file__), "..", "..", "..", "assets", "pictures", "blobs", "blob.png")


def build(atlas):
    blob = Canvas(SIZE, SIZE)
    centre = SIZE / 2
    rim = centre - 2
    blob.fill(Circle(centre, centre, rim), radial_gradient(centre, centre, rim, (0.0, 0.0, 0.0, 0.8), (0.0, 0.0, 0.0, 0.0), 1.6, True), feather=2)
    atlas.add("blob", blob)
    os.makedirs(os.path.dirname(TEXTURE), exist_ok=True)
    png.write(os.path.normpath(TEXTURE), SIZE, SIZE, blob.rgba_bytes())
