#!/usr/bin/env python3
"""Plays the built-in levels with the driver's autoplay and checks, or sets, their move counts.

A level is named by the number that it is played at: the main levels by their place in the main list, and an entry of a loop
list by the first level after the main list that the game deals from it, so that a number names one level only. Writing also
numbers every level so.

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
# How far past the main list a loop entry is looked for; every list of the shipped collection comes round well before.
FARTHEST_LOOP = 10_000

# A level of the collection: where it stands in the file, and the level number that it first serves.
Entry = namedtuple("Entry", "position level moves difficulty")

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


def holds(condition, level, main_levels):
    """A loop condition, as the game reads it."""
    kind, value = condition["currentLoopType"], condition.get("value", 0)
    return {"DividedBy": value != 0 and level % value == 0, "From": level >= value, "To": level <= value,
            "AfterMain": level > main_levels}.get(kind, False)


def turn(condition, level, main_levels):
    kind, value = condition["currentLoopType"], condition.get("value", 0)
    turns = {"DividedBy": 0 if value < 1 else level // value - 1, "From": level - value, "AfterMain": level - main_levels - 1}
    return max(0, turns.get(kind, level - 1))


def entries(collection):
    """Every level of the collection in the order of the file, with the level that it first serves: a main level its own
    number, the count of main levels being the length of that list, and an entry of a loop list the first level after them
    that the game deals from it."""
    main = collection["collectionMain"]["levelDataList"]
    served = {("main", index): index + 1 for index in range(len(main))}
    loops = collection.get("collectionLoop", {}).get("loopTypeList", [])
    for level in range(len(main) + 1, len(main) + FARTHEST_LOOP):
        for number, loop in enumerate(loops):
            rules, levels = loop["loopConditionList"], loop["levelDataList"]
            if levels and rules and all(holds(rule, level, len(main)) for rule in rules):
                served.setdefault((number, turn(rules[-1], level, len(main)) % len(levels)), level)
                break
    places = [("main", index) for index in range(len(main))]
    places += [(number, index) for number, loop in enumerate(loops) for index in range(len(loop["levelDataList"]))]
    unserved = [place for place in places if place not in served]
    if unserved:
        sys.exit(f"no level is dealt from the loop entries {unserved}")
    return [served[place] for place in places]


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
    heads = list(LEVEL_HEAD.finditer(text))
    levels = entries(json.loads(text))
    if len(heads) != len(levels):
        sys.exit(f"{len(heads)} levels open with a number and moves on one line, of {len(levels)} in the collection")
    chosen = sorted((Entry(position, level, int(head[2]), head[3]) for position, (head, level) in enumerate(zip(heads, levels))
                     if not args.levels or level in args.levels), key=lambda entry: entry.level)
    shares = [[entry.level for entry in chosen[i::PROCESSES]] for i in range(PROCESSES)]
    with ThreadPoolExecutor(PROCESSES) as pool:
        results = pool.map(lambda share: play(share, args.seeds, args.first_seed), shares)
    needed = {level: needs for result in results for level, needs in result.items()}

    outside = 0
    written = {}
    for entry in chosen:
        moves, band = entry.moves, BANDS["FirstSteps" if entry.level <= LAST_FIRST_STEP else entry.difficulty]
        if args.write:
            moves = best_moves(needed[entry.level], band)
            written[entry.position] = moves
        fits = in_band(needed[entry.level], moves, band)
        outside += not fits
        remark = "" if fits else "  outside its band"
        print(f"{entry.level:4} {entry.difficulty:10} {moves:3} moves {share_won(needed[entry.level], moves):5.0%} won{remark}")

    if args.write:
        # Each level by its place in the file, and numbered by the level that it serves, which a loop entry's number says.
        def rewrite(position, head):
            return f'"number": {levels[position]}, "moves": {written.get(position, head[2])}, "uiDifficult": "{head[3]}"'

        positions = iter(range(len(heads)))
        COLLECTION.write_text(LEVEL_HEAD.sub(lambda head: rewrite(next(positions), head), text))
    print(f"{len(chosen) - outside} of {len(chosen)} levels are in their bands")
    return 1 if outside else 0


if __name__ == "__main__":
    sys.exit(main())
