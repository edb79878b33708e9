#!/usr/bin/env python3
"""Takes a picture of every screen and popup of the game in each window size and puts them on one contact sheet a size.

The home screen, the level screen and the tab pages are explored by pressing every button on them, two presses deep, each
road from a fresh copy of one prepared player; the popups that the game opens by name are opened by name too. Pictures go
to OUT/SIZE/NAME.png, the sheets to OUT/SIZE.png, and what went wrong (refused commands, exceptions) to OUT/problems.txt.
Build the driver first: dotnet build -c Release tools/driver
"""
import argparse
import json
import re
import shutil
import subprocess
import tempfile
from concurrent.futures import ThreadPoolExecutor
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
NOW = "2026-03-02T10:00:00Z"
SIZES = {"normal": "540x960", "small": "360x640", "large": "1080x1920", "wide": "1600x900"}
PROCESSES = 3
SETTLE = 1.5
DEPTH = 2
MOST_CHILDREN = 24
SCROLL_AT = (540, 1000)
SCROLL_NOTCHES = 60
SCROLLED = 100
SCROLLED_ITEMS = 3

# The player that most pictures start from: past every unlock, with something in every counter.
PLAYER = {
    "Pebblix.SaveGameManager.Ins._userData.currentLevel": 25,
    "Pebblix.SaveGameManager.Ins._userData.piggyCoin": 350,
    "Pebblix.SaveGameManager.Ins._userData.nSkipTicket": 2,
}
# The popups that the game opens by name are those the driver's "popups" names. Most open by their name alone; these need more,
# and the confirmation is left out: it has nothing to say until a social screen fills it, and the team pages show it filled.
OPEN = "Frame.PopupController.instance.LoadPopup"
OPENINGS = {
    "Tutorial": [OPEN + "Tutorial", "Tutorial", "bomb"],
    "TutorialBooster": [OPEN + "TutorialBooster", "TutorialBooster", "hammer"],
}
LEFT_OUT = {"ConfirmPopup"}
SHOW = "Pebblix.Board.PebblixManager.Ins.GameUIManager.ShowPopUp"
OTHER_SCENES = ["kit", "level-list", "older-board", "social-demo", "social-demo-advance"]

# Presses that would only leave the screen being looked at, or leave the game.
WAYS_OUT = re.compile(r"(Close|Cancel|Later|Back|OK|AdBanner)(?![a-z])")
POPUP = re.compile(r"Popup|Chrome")
MISSING = re.compile(r"not found|missing", re.IGNORECASE)
FONT = ROOT / "content/third_party/fonts/Nunito-Bold.ttf"


class Driver:
    """One game under the driver; every refused command and exception is noted, and the road goes on."""

    def __init__(self, data, size, problems, road, scene=None):
        program = next(ROOT.glob("artifacts/bin/Pebblix.Driver/release*/Pebblix.Driver"))
        command = ["nice", str(program), "--data", str(data), "--now", NOW, "--size", size]
        command += ["--scene", scene] if scene else []
        self.log = Path(data) / "driver.log"
        with self.log.open("w") as log:
            self.process = subprocess.Popen(
                command, stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=log, text=True)
        self.problems = problems
        self.road = road

    def __call__(self, *words):
        line = " ".join(word if re.fullmatch(r"[^\s\"]+", word) else json.dumps(word) for word in map(str, words))
        self.process.stdin.write(line + "\n")
        self.process.stdin.flush()
        answer = json.loads(self.process.stdout.readline() or '{"ok":false,"error":"the driver stopped"}')
        if not answer["ok"]:
            self.problems.append(f"{self.road}: {line}: {answer['error']}")
        return answer.get("value")

    def close(self):
        errors = self("errors") or []
        self.problems.extend(f"{self.road}: {error}" for error in errors)
        self("quit")
        self.process.wait()
        # A sound or a picture that the game asks for and does not have is only logged.
        missing = [line.strip() for line in self.log.read_text(errors="replace").splitlines() if MISSING.search(line)]
        self.problems.extend(f"{self.road}: {line}" for line in dict.fromkeys(missing))

    def buttons(self):
        """The names of the buttons that can be pressed now, once each, in the order they stand."""
        names = []
        for seen in self("ui") or []:
            if "Button" in seen["types"] and seen["pressable"] and seen["name"] not in names:
                names.append(seen["name"])
        return names

    def popups(self):
        return [min((kind for kind in seen["types"] if POPUP.search(kind)), key=lambda kind: kind == "PopupChrome")
                for seen in self("ui") or [] if any(POPUP.search(kind) for kind in seen["types"])]


class Shooter:
    def __init__(self, size_name, out):
        self.size = SIZES[size_name]
        self.folder = out / size_name
        self.folder.mkdir(parents=True, exist_ok=True)
        self.problems = []
        self.player = Path(tempfile.mkdtemp(prefix="player-"))

    def game(self, road, scene=None, fresh=False):
        data = Path(tempfile.mkdtemp(prefix="data-"))
        if not fresh:
            shutil.copytree(self.player, data, dirs_exist_ok=True)
        game = Driver(data, self.size, self.problems, road, scene)
        game.data = data
        return game

    def shot(self, game, name):
        game("shot", self.folder / f"{name}.png")

    @staticmethod
    def end(game):
        game.close()
        shutil.rmtree(game.data, ignore_errors=True)

    def start_up(self):
        """The first run, which also leaves the prepared player behind."""
        game = Driver(self.player, self.size, self.problems, "start-up")
        game("wait", 0.05)
        self.shot(game, "01-start-consent")
        game("tap", "AcceptConsent")
        game("wait", 2)
        self.shot(game, "02-start-loading")
        game("start")
        game("wait", SETTLE)
        self.shot(game, "03-level-1-tutorial")
        game("dismiss")
        self.shot(game, "04-level-1")
        for path, value in PLAYER.items():
            game("set", path, value)
        self.popup_names = game("popups") or {"main": [], "level": []}
        game.close()

    def named(self):
        """How each popup that opens by name is opened, at home and on the level screen."""
        main = self.popup_names["main"]
        home = {name: OPENINGS.get(name, [OPEN, name]) for name in main if name not in LEFT_OUT}
        level = {name: [SHOW, name, "true"] for name in self.popup_names["level"]}
        self.problems += [f"popups: no popup is named {name}" for name in sorted((OPENINGS.keys() | LEFT_OUT) - set(main))]
        return home, level

    def arrival(self):
        """Home, and each popup that opens by itself on the way in, closed one by one by its own button."""
        game = self.game("arrival")
        game("start")
        for number in range(1, 12):
            game("wait", SETTLE)
            popups = game.popups()
            if not popups:
                break
            self.shot(game, f"05-arrival-{number:02}-{popups[-1]}")
            out = [name for name in game.buttons() if WAYS_OUT.search(name) and name != "AdBanner"]
            game("tap", out[-1]) if out else game("dismiss")
        self.shot(game, "06-home")
        self.end(game)

    def explore(self, prefix, road, opening, depth):
        """Presses each button the screen shows after the road, a fresh game for each press."""
        game = self.game(prefix + "/" + "/".join(road))
        before = self.walk(game, opening, road[:-1])
        if road:
            game("tap", road[-1])
            game("wait", SETTLE)
            name = prefix + "-" + "-".join(road)
            self.shot(game, name)
            after = game.buttons()
            self.scrolled(game, name)
        else:
            after = game.buttons()
        self.end(game)
        if depth == 0:
            return []
        fresh = [name for name in after if name not in before and not WAYS_OUT.search(name)] if road else after
        fresh = [name for name in fresh if not WAYS_OUT.search(name)][:MOST_CHILDREN]
        return [(prefix, road + [name], opening, depth - 1) for name in fresh]

    def scrolled(self, game, name):
        """The end of what the screen scrolls, where anything on it scrolled at all."""
        before = {(seen["name"], seen["text"], seen["x"]): seen["y"] for seen in game("ui") or []}
        game("wheel", SCROLL_AT[0], SCROLL_AT[1], -SCROLL_NOTCHES)
        game("wait", SETTLE)
        after = {(seen["name"], seen["text"], seen["x"]): seen["y"] for seen in game("ui") or []}
        moved = [key for key, y in after.items() if key in before and abs(before[key] - y) >= SCROLLED]
        if len(moved) >= SCROLLED_ITEMS:
            self.shot(game, name + "-end")

    @staticmethod
    def walk(game, opening, road):
        for command in opening:
            game(*command)
        game("dismiss")
        for name in road:
            game("tap", name)
            game("wait", SETTLE)
        return game.buttons()

    def named_popups(self, prefix, opening, popups):
        for name, call in popups.items():
            game = self.game(f"{prefix}/{name}")
            self.walk(game, opening, [])
            game("call", *call)
            game("wait", SETTLE)
            self.shot(game, f"{prefix}-popup-{name}")
            self.end(game)

    def scene(self, name):
        game = self.game(name, scene=name, fresh=True)
        game("wait", SETTLE)
        self.shot(game, f"scene-{name}")
        self.end(game)


def run(size_name, out, pool):
    shooter = Shooter(size_name, out)
    shooter.start_up()
    jobs = [pool.submit(shooter.arrival)]
    jobs += [pool.submit(shooter.scene, name) for name in OTHER_SCENES]
    home_popups, level_popups = shooter.named()
    jobs.append(pool.submit(shooter.named_popups, "home", [("start",)], home_popups))
    level = [("start",), ("level", 12)]
    jobs.append(pool.submit(shooter.named_popups, "level", level, level_popups))
    roads = [("home", [], [("start",)], DEPTH), ("level", [], level, DEPTH - 1)]
    while roads:
        found = list(pool.map(lambda road: shooter.explore(*road), roads))
        roads = [child for children in found for child in children]
    for job in jobs:
        job.result()
    bonus = shooter.game("bonus")
    shooter.walk(bonus, [("start",), ("bonus", 1)], [])
    shooter.shot(bonus, "bonus-1")
    shooter.end(bonus)
    shutil.rmtree(shooter.player, ignore_errors=True)
    sheet(shooter.folder, out / f"{size_name}.png", shooter.size)
    return shooter.problems


def sheet(folder, target, size):
    width, height = (int(part) for part in size.split("x"))
    scale = 360 / max(width, height)
    thumb = f"{int(width * scale)}x{int(height * scale)}"
    # Each picture is shrunk as it is read, which keeps a sheet of large pictures within the memory allowed.
    pictures = [f"{picture}[{thumb}]" for picture in sorted(folder.glob("*.png"))]
    subprocess.run(["montage", "-font", FONT, "-label", "%t", "-pointsize", "12", *pictures, "-tile", "8x",
                    "-geometry", f"{thumb}+6+6", target], check=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("sizes", nargs="*", help=f"window sizes among {', '.join(SIZES)}; all if none is given")
    parser.add_argument("--out", type=Path, default=ROOT / "artifacts/screens")
    args = parser.parse_args()
    shutil.rmtree(args.out, ignore_errors=True)
    problems = []
    with ThreadPoolExecutor(PROCESSES) as pool:
        for size_name in args.sizes or SIZES:
            problems += [f"{size_name}: {problem}" for problem in run(size_name, args.out, pool)]
    (args.out / "problems.txt").write_text("".join(line + "\n" for line in problems))
    print(f"{len(list(args.out.glob('*/*.png')))} pictures in {args.out}; {len(problems)} problems")
    print("".join(line + "\n" for line in problems), end="")


if __name__ == "__main__":
    main()
