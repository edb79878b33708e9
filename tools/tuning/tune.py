#!/usr/bin/env python3
"""Plays the built-in levels with the driver's autoplay and checks, or sets, their move counts.

Autoplay does not look at the moves left, so one unlimited play for each seed tells the outcome under every move count.
Build the driver first: dotnet build -c Release tools/driver
"""
import argparse
import json
import re
import subprocess
import sys
import tempfile
from collections import namedtuple
from concurrent.futures import ThreadPoolExecutor
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
COLLECTION = ROOT / "content/levels/Collection/CollectionBundle.json"
LEVEL_HEAD = re.compile(r'"number": (\d+), "moves": (\d+), "uiDifficult": "(\w+)"')
PROCESSES = 3
LAST_FIRST_STEP = 9

# Shares of the plays that are won. People overlook chains that autoplay finds, so the easy levels get spare moves and a floor.
Band = namedtuple("Band", "least aim most spare fewest_moves", defaults=(0, 1))
BANDS = {
    "FirstSteps": Band(0.9, 1.0, 1.0, spare=3, fewest_moves=10),
    "Normal": Band(0.6, 0.8, 1.0, spare=2, fewest_moves=10),
    "SuperHard": Band(0.3, 0.5, 0.7),
    "UltraHard": Band(0.1, 0.3, 0.5),
}


def play(levels, seeds, first_seed):
    """The moves needed under each seed, by level number, from one driver process."""
    driver = next(ROOT.glob("artifacts/bin/Pebblix.Driver/release*/Pebblix.Driver"))
    script = "start\n" + "".join(f"playtest {level} {seeds} {first_seed}\n" for level in levels) + "errors\n"
    with tempfile.TemporaryDirectory() as data:
        command = ["nice", driver, "--data", data, "--offline", "--now", "2026-03-02T10:00:00Z"]
        output = subprocess.run(command, input=script, capture_output=True, text=True, check=True).stdout
    answers = [json.loads(line) for line in output.splitlines()]
    problems = [answer["error"] for answer in answers if not answer["ok"]] or answers[-1]["value"]
    if problems:
        sys.exit(problems[0])
    return dict(zip(levels, (answer["value"] for answer in answers[1:-1])))


def share_won(needed, moves):
    return sum(need <= moves for need in needed) / len(needed)


def in_band(needed, moves, band):
    return band.least <= share_won(needed, moves) <= band.most


def best_moves(needed, band):
    def miss(moves):
        return not in_band(needed, moves, band), abs(share_won(needed, moves) - band.aim), moves

    return max(band.fewest_moves, min(set(needed), key=miss) + band.spare)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("levels", nargs="*", type=int, help="level numbers; all if none is given")
    parser.add_argument("--seeds", type=int, default=20)
    parser.add_argument("--first-seed", type=int, default=1)
    parser.add_argument("--write", action="store_true", help="store the best move counts in the collection")
    args = parser.parse_args()

    text = COLLECTION.read_text()
    heads = [(int(number), int(moves), difficulty) for number, moves, difficulty in LEVEL_HEAD.findall(text)]
    heads = sorted(head for head in heads if not args.levels or head[0] in args.levels)
    shares = [[head[0] for head in heads[i::PROCESSES]] for i in range(PROCESSES)]
    with ThreadPoolExecutor(PROCESSES) as pool:
        results = pool.map(lambda levels: play(levels, args.seeds, args.first_seed), shares)
    needed = {level: needs for result in results for level, needs in result.items()}

    outside = 0
    for number, moves, difficulty in heads:
        band = BANDS["FirstSteps" if number <= LAST_FIRST_STEP else difficulty]
        if args.write:
            moves = best_moves(needed[number], band)
            text = re.sub(rf'("number": {number}, "moves": )\d+', rf"\g<1>{moves}", text)
        fits = in_band(needed[number], moves, band)
        outside += not fits
        remark = "" if fits else "  outside its band"
        print(f"{number:4} {difficulty:10} {moves:3} moves {share_won(needed[number], moves):5.0%} won{remark}")

    if args.write:
        COLLECTION.write_text(text)
    print(f"{len(heads) - outside} of {len(heads)} levels are in their bands")
    return 1 if outside else 0


if __name__ == "__main__":
    sys.exit(main())
