"""Sprites packed into one texture, written as a PNG with its ".spriteatlas" document (the engine's format)."""

import json
import os

from . import png
from .canvas import Canvas

PADDING = 2


class Sprite:
    def __init__(self, name, canvas, border, pivot, inset, skin):
        self.name, self.canvas, self.border, self.pivot, self.inset, self.skin = name, canvas, border, pivot, inset, skin
        self.x = self.y = 0


class Atlas:
    """A set's sprites by name. Borders are the 9-slice insets in pixels: (left, bottom, right, top). A set that lays
    its sprites out itself (a grid cut by texture coordinates) gives the texture's size and every sprite's place."""

    def __init__(self, name, size=None):
        self.name = name
        self.size = size
        self.sprites = []

    def add(self, name, canvas, border=None, pivot=None, inset=0, skin=None, at=None):
        """Adds the canvas as a sprite; an inset leaves that many pixels of it on each side out of the sprite's
        rectangle (a stretched one-colour sprite then samples only its own colour). A skin (the engine's ".spriteskin"
        document as a dict: texture coordinates inside the sprite's rectangle) is written beside the atlas as
        <set>/<sprite>.spriteskin."""
        if any(s.name == name for s in self.sprites):
            raise ValueError(f"{self.name}: two sprites are named {name!r}")
        if border is not None:
            left, bottom, right, top = border
            if left + right > canvas.width or bottom + top > canvas.height:
                raise ValueError(f"{self.name}/{name}: the border {border} does not fit {canvas.width}x{canvas.height}")
        sprite = Sprite(name, canvas, border, pivot, inset, skin)
        if (at is None) != (self.size is None):
            raise ValueError(f"{self.name}/{name}: a sprite has its place exactly when the atlas has its size")
        if at is not None:
            sprite.x, sprite.y = at
            if sprite.x < 0 or sprite.y < 0 or sprite.x + canvas.width > self.size[0] or sprite.y + canvas.height > self.size[1]:
                raise ValueError(f"{self.name}/{name}: {canvas.width}x{canvas.height} at {at} leaves the {self.size[0]}x{self.size[1]} texture")
        self.sprites.append(sprite)

    def pack(self):
        """Shelf packing, tallest first (ties by name, so the layout is stable); returns the texture's size."""
        if self.size is not None:
            return self.size
        order = sorted(self.sprites, key=lambda s: (-s.canvas.height, -s.canvas.width, s.name))
        widest = max(s.canvas.width for s in order) + 2 * PADDING
        width = 256
        while width < widest or width * width < 2 * sum((s.canvas.width + PADDING) * (s.canvas.height + PADDING) for s in order):
            width *= 2
        x = y = PADDING
        shelf = 0
        for sprite in order:
            if x + sprite.canvas.width + PADDING > width:
                x, y = PADDING, y + shelf + PADDING
                shelf = 0
            sprite.x, sprite.y = x, y
            x += sprite.canvas.width + PADDING
            shelf = max(shelf, sprite.canvas.height)
        height = y + shelf + PADDING
        return width, (height + 3) // 4 * 4

    def write(self, folder, resource_folder="pictures"):
        """Writes <folder>/<name>.png and <folder>/<name>.spriteatlas; returns their paths."""
        width, height = self.pack()
        sheet = Canvas(width, height)
        for sprite in self.sprites:
            sheet.blit(sprite.canvas, sprite.x, sprite.y)
        rgba = _bleed(width, height, bytearray(sheet.rgba_bytes()))
        picture = f"{folder}/{self.name}.png"
        png.write(picture, width, height, rgba)
        entries = []
        for sprite in sorted(self.sprites, key=lambda s: s.name):
            # The engine counts sprite rectangles from the texture's lower-left corner.
            inset, w, h = sprite.inset, sprite.canvas.width, sprite.canvas.height
            entry = {"name": sprite.name, "rect": [sprite.x + inset, height - sprite.y - h + inset, w - 2 * inset, h - 2 * inset]}
            if sprite.pivot is not None:
                entry["pivot"] = list(sprite.pivot)
            if sprite.border is not None:
                entry["border"] = list(sprite.border)
            entries.append(entry)
        written = [picture]
        for sprite in self.sprites:
            if sprite.skin is not None:
                os.makedirs(f"{folder}/{self.name}", exist_ok=True)
                skin = f"{folder}/{self.name}/{sprite.name}.spriteskin"
                with open(skin, "w", encoding="utf-8", newline="\n") as file:
                    file.write(json.dumps(sprite.skin, indent=1) + "\n")
                written.append(skin)
        document = f"{folder}/{self.name}.spriteatlas"
        lines = ",\n".join("    " + json.dumps(e) for e in entries)
        with open(document, "w", encoding="utf-8", newline="\n") as file:
            file.write('{\n  "texture": "%s/%s",\n  "sprites": [\n%s\n  ]\n}\n' % (resource_folder, self.name, lines))
        return written + [document]


def _bleed(width, height, rgba, passes=2):
    """Gives fully transparent pixels next to painted ones their colour, so smooth scaling shows no dark fringe."""
    for _ in range(passes):
        source = bytes(rgba)
        for y in range(height):
            for x in range(width):
                i = (y * width + x) * 4
                if source[i + 3]:
                    continue
                total = [0, 0, 0]
                count = 0
                for nx, ny in ((x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)):
                    if 0 <= nx < width and 0 <= ny < height:
                        j = (ny * width + nx) * 4
                        if source[j + 3] or any(source[j:j + 3]):
                            total = [t + v for t, v in zip(total, source[j:j + 3])]
                            count += 1
                if count:
                    rgba[i:i + 3] = bytes(t // count for t in total)
    return bytes(rgba)
