#!/usr/bin/env python3
"""Draws every picture set under sets/ (or the named ones) into assets/pictures/<set>.png and <set>.spriteatlas."""

import importlib
import os
import pkgutil
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from picturelib.atlas import Atlas  # noqa: E402

OUTPUT = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "pictures"))


def set_names():
    return sorted(m.name for m in pkgutil.iter_modules([os.path.join(HERE, "sets")]) if not m.name.startswith("_"))


def main(arguments):
    known = set_names()
    chosen = arguments or known
    unknown = [name for name in chosen if name not in known]
    if unknown:
        print(f"No picture set named {', '.join(unknown)}; the sets are {', '.join(known)}", file=sys.stderr)
        return 2
    os.makedirs(OUTPUT, exist_ok=True)
    for name in chosen:
        atlas = Atlas(name)
        importlib.import_module(f"sets.{name}").build(atlas)
        for path in atlas.write(OUTPUT):
            print(os.path.relpath(path, os.getcwd()))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
