"""Writes every drawing of the places, the map and the menu. Run from anywhere: python3 main.py"""
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
ART = os.path.dirname(os.path.dirname(HERE))

import scenery  # noqa: E402


def write(rel, text):
    full = os.path.join(ART, rel)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as out:
        out.write(text)


def themes():
    for p in scenery.PLACES:
        write("themes/levels/%d.svg" % p.id, scenery.level(p))
        write("themes/tiles/%d.svg" % p.id, scenery.tile_svg(p))
        write("themes/icons/%d.svg" % p.id, scenery.icon(p))
    rows = [{"id": p.id} for p in scenery.PLACES]
    pictures = {}
    for i, part in enumerate(("sky", "land")):
        for time, palette in (("Day", None), ("Dusk", "dusk"), ("Night", "night")):
            entry = {"size": [1080, 1920], "file": "levels/{id}.svg", "show": [part, time.lower()]}
            if palette:
                entry["palette"] = palette
            pictures["Level{id}/%s/%d" % (time, i)] = entry
    for time, palette in (("Day", None), ("Dusk", "dusk-tile"), ("Night", "night-tile")):
        entry = {"size": [185, 185], "file": "tiles/{id}.svg"}
        if palette:
            entry["palette"] = palette
        pictures["Level{id}/%s/block" % time] = entry
    pictures["LevelIcons/{id}"] = {"size": [300, 300], "file": "icons/{id}.svg"}
    sections = [{"each": rows, "pictures": pictures}]
    import houses
    sections += houses.write_all(write)
    try:
        import people
        sections += people.write_all(write)
    except ImportError:
        pass
    write("themes/catalogue.json", json.dumps(sections, indent=1) + "\n")


if __name__ == "__main__":
    themes()
    try:
        import menu
        menu.write_all(write)
    except ImportError:
        pass
    try:
        import worldmap
        worldmap.write_all(write)
    except ImportError:
        pass
