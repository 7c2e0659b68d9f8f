#!/usr/bin/env python3
"""Checks a tour folder: at least MIN screens, each a sound 1280 x 720 PNG that is not blank, no two the same, and an index.html naming them all.

usage: check_tour.py DIR [MIN]
"""
import hashlib
import os
import subprocess
import sys


def main(folder: str, least: int) -> int:
    here = os.path.dirname(os.path.abspath(__file__))
    shots = sorted(f for f in os.listdir(folder) if f.endswith(".png"))
    problems = []
    if len(shots) < least:
        problems.append(f"{len(shots)} screens, expected at least {least}")
    seen = {}
    for shot in shots:
        path = os.path.join(folder, shot)
        if subprocess.run([sys.executable, os.path.join(here, "check_png.py"), path], capture_output=True).returncode != 0:
            problems.append(f"{shot}: blank or not 1280 x 720")
        with open(path, "rb") as f:
            digest = hashlib.sha256(f.read()).hexdigest()
        if digest in seen:
            problems.append(f"{shot} is the same picture as {seen[digest]}")
        seen[digest] = shot
    index = os.path.join(folder, "index.html")
    page = open(index, encoding="utf-8").read() if os.path.exists(index) else ""
    problems += [f"index.html does not show {s}" for s in shots if s not in page]
    for p in problems:
        print(p)
    print(f"{len(shots)} screens: " + ", ".join(shots))
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], int(sys.argv[2]) if len(sys.argv) > 2 else 1))
