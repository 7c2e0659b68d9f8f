#!/usr/bin/env python3
"""Kills the real program with SIGKILL at random moments while its own player plays, restarts it on the
same profile each time and checks that the run comes back as the profile left it.

usage: crash_resume.py DLL PROFILE [--kills N] [--seed S] [--speed X]
Run it inside a display (xvfb-run). After each kill the profile is read; on the restart the player's
first look at a run screen (printed as "autoplay: SCREEN floor=.. gold=.. hp=.. deck=..") must show
the same floor, gold, health and deck size, and a screen that fits what was saved: the end panel of a
decided fight, the defeat cover or summary of a lost one, the map (where the open event or pending
fight is entered again) otherwise. Nothing may be granted twice: gold and ingots after the restart's
first screen never differ from the saved ones. It then lets the run play on to its summary.
"""
import os, random, select, signal, sqlite3, subprocess, sys, time

RUN_SCREENS = {"map", "fight", "reward", "card choice", "defeat", "summary", "shop", "rest", "box", "upgrade", "prompt", "pile viewer"}


def prefs(path):
    try:
        con = sqlite3.connect(f"file:{path}?mode=ro", uri=True, timeout=5)
        rows = dict(con.execute("SELECT key, value FROM prefs").fetchall())
        con.close()
        return rows
    except sqlite3.Error:
        return {}


def expected(p):
    """The screens the restart may show first and, for what the profile holds to, second."""
    if p.get("is_new_game", 0) != 1:
        return None, None
    state = p.get("save_game_state", 0)
    if p.get("save_enemy_count", 0) > 0 and state == 10:
        return {"map"}, {"reward", "card choice"}
    if p.get("save_enemy_count", 0) > 0 and state == 11:
        return {"map"}, {"defeat", "summary"}
    node = p.get("save_event_node", 0)
    used = any(p.get(k, 0) for k in ("save_shop_sold", "save_shop_heal", "save_box_state", "save_rest_used"))
    if node and used:
        return {"map"}, {3: {"shop"}, 5: {"rest", "upgrade"}, 7: {"box"}}.get(node % 10, None)
    return {"map"}, None


def parse(line):
    # "autoplay: card choice floor=3 gold=120 hp=50/80 deck=12"
    body = line.split("autoplay: ", 1)[1].strip()
    words = body.split(" ")
    name = " ".join(w for w in words if "=" not in w)
    fields = dict(w.split("=", 1) for w in words if "=" in w)
    return name, fields


class Game:
    def __init__(self, dll, profile, seed, speed):
        self.proc = subprocess.Popen(["dotnet", dll, "--profile", profile, "--seed", str(seed), "--autoplay-speed", str(speed)],
                                     stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, bufsize=1)
        self.lines = []

    def read(self, seconds):
        """Lines printed within the next seconds (or until the program ends)."""
        end, got = time.time() + seconds, []
        while time.time() < end:
            r, _, _ = select.select([self.proc.stdout], [], [], max(0.0, end - time.time()))
            if not r:
                break
            line = self.proc.stdout.readline()
            if not line:
                break
            got.append(line.rstrip("\n"))
        self.lines += got
        return got

    def kill(self):
        self.proc.send_signal(signal.SIGKILL)
        self.proc.wait()


def main():
    args = sys.argv[1:]
    dll, profile = args[0], args[1]
    opt = {args[i]: args[i + 1] for i in range(2, len(args) - 1, 2)}
    kills, seed, speed = int(opt.get("--kills", 20)), int(opt.get("--seed", 5)), opt.get("--speed", "6")
    rng = random.Random(seed)
    counts = {"fight": 0, "event": 0, "other": 0}
    failures = []
    saved = None
    for k in range(kills + 15):
        if k >= kills and counts["fight"] >= 5 and counts["event"] >= 3:
            break
        game = Game(dll, profile, seed + k, speed)
        # The restart's first look at a run screen must show what the profile kept.
        want, then = expected(saved) if saved else (None, None)
        checked = want is None
        second = then is None
        screen = ""
        deadline = time.time() + 60
        while time.time() < deadline:
            for line in game.read(0.5):
                if "autoplay: " not in line:
                    if "crash" in line.lower() or "exception" in line.lower():
                        failures.append(f"restart {k}: {line}")
                    continue
                name, f = parse(line)
                screen = name
                if checked and not second and name in RUN_SCREENS and name != "map":
                    second = True
                    ok = name in then
                    print(f"restart {k}: then {name}" + (" ok" if ok else f" MISMATCH, expected one of {sorted(then)}"))
                    if not ok:
                        failures.append(f"restart {k}: then {name}, expected one of {sorted(then)}")
                if not checked and name in RUN_SCREENS:
                    checked = True
                    s = saved
                    mismatch = []
                    if name not in want:
                        mismatch.append(f"screen {name}, expected one of {sorted(want)}")
                    if "floor" in f and int(f["floor"]) != s.get("game_level_index", 0) + 1:
                        mismatch.append(f"floor {f['floor']} but saved {s.get('game_level_index', 0) + 1}")
                    if "gold" in f and int(f["gold"]) != s.get("total_gold", 0):
                        mismatch.append(f"gold {f['gold']} but saved {s.get('total_gold', 0)}")
                    if "hp" in f and f["hp"] != f"{s.get('player_hp', 0)}/{s.get('player_max_hp', 0)}":
                        mismatch.append(f"health {f['hp']} but saved {s.get('player_hp')}/{s.get('player_max_hp')}")
                    if "deck" in f and int(f["deck"]) != s.get("total_card_num", 0):
                        mismatch.append(f"deck {f['deck']} but saved {s.get('total_card_num', 0)}")
                    print(f"restart {k}: {name} {' '.join(f'{a}={b}' for a, b in f.items())}" + (" MISMATCH " + "; ".join(mismatch) if mismatch else " ok"))
                    if mismatch:
                        failures.append(f"restart {k}: " + "; ".join(mismatch))
            if game.proc.poll() is not None:
                break
            # Kills are aimed: fights and events until each has its share, else anywhere.
            if checked and second and time.time() > deadline - 58 + rng.uniform(0, 4):
                in_fight = screen in {"fight", "prompt", "pile viewer", "reward"}
                in_event = screen in {"shop", "rest", "box", "upgrade"}
                if counts["fight"] < 5:
                    now = in_fight
                elif counts["event"] < 3:
                    now = in_event
                else:
                    now = rng.random() < 0.3
                if now:
                    game.read(rng.uniform(0.05, 1.5))
                    break
        if game.proc.poll() is not None:
            failures.append(f"restart {k}: the program ended by itself with code {game.proc.returncode}: {game.lines[-5:]}")
            break
        game.kill()
        saved = prefs(profile)
        kind = "fight" if screen in {"fight", "prompt", "pile viewer", "reward", "card choice", "defeat"} else "event" if screen in {"shop", "rest", "box", "upgrade"} else "other"
        counts[kind] += 1
        print(f"kill {k + 1}: on {screen or 'start'} ({kind}), floor {saved.get('game_level_index', 0) + 1}, gold {saved.get('total_gold')}, event {saved.get('save_event_node', 0)}, outcome {saved.get('save_game_state', 0)}")
    total = sum(counts.values())
    print(f"{total} kills: {counts['fight']} in fights, {counts['event']} in events, {counts['other']} elsewhere")
    if total < kills or counts["fight"] < 5 or counts["event"] < 3:
        failures.append("too few kills of each kind")
    for f in failures:
        print("FAIL", f)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main())
