#!/usr/bin/env python3
"""Hostile saved games (not run by CI): starts the real game under a virtual X server once per prepared data
directory, each holding a prefs.json that is damaged, of another shape, from a later version, or full of values
out of range or of the wrong type, beside a good prefs.json.bak. For each start it checks:
  - the game starts, shows the zoo (the last frame's picture is no longer the loading screen), and closes with
    exit code 0, all within 10 s;
  - the progress survives: the backup's gold (whole-file damage) or the value the file meant (one bad value);
  - game.log says what happened in one line about the preferences file;
  - whatever was set aside is still there, byte for byte.
A last run plays by itself for a while and samples whether prefs.json exists while the game saves.

Usage: scripts/hostile-saves.py [frames]        (default 360 frames a start, about 6 s at the frame-rate cap)
Needs: dotnet, xvfb-run.
"""
import datetime
import json
import os
import shutil
import subprocess
import sys
import tempfile
import threading
import time
import zlib

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
FRAMES = int(sys.argv[1]) if len(sys.argv) > 1 else 360
LIMIT_SECONDS = 10.0
BOAT = "Boat1682"  # the zoo's boat: its name and the squared distance of its place
LAST_DAY = str((datetime.date(9999, 12, 31) - datetime.date(1, 1, 1)).days * 864_000_000_000)  # 9999-12-31 as ticks

if not os.environ.get("DISPLAY"):
    os.execvp("xvfb-run", ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", sys.executable, *sys.argv])

subprocess.run(["dotnet", "build", "-c", "Release", os.path.join(ROOT, "src/Desktop"), "-v", "quiet", "-nologo"],
               check=True, stdout=subprocess.DEVNULL)
BIN = tempfile.mkdtemp(prefix="hostile-saves-bin-")
shutil.copytree(os.path.join(ROOT, "src/Desktop/bin/Release/net10.0"), BIN, dirs_exist_ok=True)
GAME = os.path.join(BIN, "Rerodazuvev")

STEPS = ["JOYSTICK", "REACH_HELICOPTER", "TRAVEL_TO_SAVANA", "CATCH_AN_ELEPHANT", "TAKE_ELEPHANT", "REACH_HELICOPTER_SAVANA",
         "TRAVEL_TO_ZOO", "REACH_ENCLOSURE", "ADD_ELEPHANT", "CLICK_FILL_FOOD", "FILL_FOOD", "CLOSE_PANEL_ENCLOSURE",
         "REACH_BOAT", "ADD_VISITOR", "CLOSE_BOAT_PANEL", "VISITOR_DROPPED_MONEY", "REACH_ENCLOSURE_MONEY_TABLE",
         "CLAIM_GOLD", "REACH_PLATFORM_TO_BUY", "TRAVEL_TO_SAVANAH_AGAIN"]


def progress(gold=123456):
    """A player past the tutorial: gold, seven lions waiting, the lions' kind open, a boat with two upgrades."""
    ints = {f"{s}_ONBOARDING": 1 for s in STEPS}
    ints.update({"ONBOARDING_DONE": 1, "FIRST_SKIN": 1, "NOTIFICATION_CONSENT": 1, "ABTESTING_INITIALIZED": 1,
                 "SOUND": 1, "HAPTICS": 1, "ELEPHANT": 1, "LION": 1, "Inventory_GOLD": gold, "Inventory_LION": 7,
                 f"{BOAT}_MAX_VISITOR": 8, f"{BOAT}_MAX_VISITOR_UPGRADES_COUNT": 2})
    strings = {"GDPR_CONSENT": "CONSENT", "PLAYER_LOOK_TYPE": "DEFAULT", "FLOOR_PATTERN_TYPE": "DEFAULT", "COOLDOWN_CONFIG": ""}
    return {"Version": 2, "Ints": ints, "Strings": strings}


def text(data):
    return json.dumps(data, indent=2).encode()


def with_value(section, key, raw_json):
    """The progress file with one value replaced by raw JSON text (which json.dumps could not write: 1e400, 1.0)."""
    data = progress()
    marker = "__RAW__"
    data[section][key] = marker
    return json.dumps(data, indent=2).replace(f'"{marker}"', raw_json).encode()


def shape(ints, strings):
    parts = []
    if ints is not None:
        parts.append(f'"Ints": {ints}')
    if strings is not None:
        parts.append(f'"Strings": {strings}')
    return ("{" + ", ".join(parts) + "}").encode()


GOOD_INTS = json.dumps(progress(999)["Ints"])
GOOD_STRINGS = json.dumps(progress()["Strings"])
NO_CONSENT = '{"GDPR_CONSENT": "NO_CONSENT"}'

# name, live file, expected gold after the run (the backup holds 123456), what the one log line must contain
CASES = [
    ("boat visitors 2147483647", with_value("Ints", f"{BOAT}_MAX_VISITOR", "2147483647"), 123456, "out of range"),
    ("boat visitors 20000", with_value("Ints", f"{BOAT}_MAX_VISITOR", "20000"), 123456, "out of range"),
    ('"Ints": {} only', shape("{}", None), 123456, "restored from the backup"),
    ('"Ints": null beside good Strings', shape("null", GOOD_STRINGS), 123456, "restored from the backup"),
    ("Strings only", shape(None, NO_CONSENT), 123456, "restored from the backup"),
    ('"Ints": "oops"', shape('"oops"', GOOD_STRINGS), 123456, "restored from the backup"),
    ('"Ints": [1,2]', shape("[1,2]", GOOD_STRINGS), 123456, "restored from the backup"),
    ('{"Ints":{},"Strings":{}}', shape("{}", "{}"), 123456, "restored from the backup"),
    ('"Strings": 5', shape(GOOD_INTS, "5"), 123456, "restored from the backup"),
    ("{}", b"{}", 123456, "restored from the backup"),
    ("no value usable", shape('{"Inventory_GOLD": "lots"}', '{"GDPR_CONSENT": 5}'), 123456, "restored from the backup"),
    ("invalid UTF-8 in a key", text(progress(999)).replace(b'"LION"', b'"LI\xc3\x28N"'), 123456, "restored from the backup"),
    ("invalid UTF-8 in a value", text(progress(999)).replace(b'"DEFAULT"', b'"DEF\xffAULT"', 1), 123456, "restored from the backup"),
    ("lone surrogate", text(progress(999)).replace(b'"CONSENT"', b'"\\ud800"'), 123456, "restored from the backup"),
    ("later version", text({**progress(999), "Version": 3}), 123456, "later version"),
    ('gold "5000000"', with_value("Ints", "Inventory_GOLD", '"5000000"'), 5000000, "changed to fit"),
    ("gold 5000000.5", with_value("Ints", "Inventory_GOLD", "5000000.5"), 5000000, "changed to fit"),
    ("gold 99999999999", with_value("Ints", "Inventory_GOLD", "99999999999"), 2147483647, "out of range"),
    ("gold 1e400", with_value("Ints", "Inventory_GOLD", "1e400"), 2147483647, "out of range"),
    ("gold 2^31", with_value("Ints", "Inventory_GOLD", "2147483648"), 2147483647, "out of range"),
    ("gold 2^63", with_value("Ints", "Inventory_GOLD", "9223372036854775807"), 2147483647, "out of range"),
    ("gold -2^63", with_value("Ints", "Inventory_GOLD", "-9223372036854775808"), 0, "out of range"),
    ("gold 1.0", with_value("Ints", "Inventory_GOLD", "1.0"), 1, "changed to fit"),
    ("hat bought as 1.0", with_value("Ints", "SHOPITEM_Cap", "1.0"), 123456, "changed to fit"),
    ('hat bought as "yes"', with_value("Ints", "SHOPITEM_Cap", '"yes"'), 123456, "changed to fit"),
    ("collect-all date 9999-12-31", with_value("Strings", "LAST_MONEY_COLLECT", f'"{LAST_DAY}"'), 123456, None),
    ("feed-all date 9999-12-31", with_value("Strings", "LAST_FEEDERS_FILLING", f'"{LAST_DAY}"'), 123456, None),
    ("side offer date 9999-12-31", with_value("Strings", "LAST_EXTRA_CASH", f'"{LAST_DAY}"'), 123456, "future"),
]


def pixel(png_path, x, y):
    """The RGB of one pixel of an 8-bit RGB or RGBA PNG (what the game's screenshot writes), without an image library."""
    with open(png_path, "rb") as f:
        data = f.read()
    pos, idat, width, channels = 8, b"", 0, 4
    while pos < len(data):
        length = int.from_bytes(data[pos:pos + 4], "big")
        kind, body = data[pos + 4:pos + 8], data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, channels = int.from_bytes(body[0:4], "big"), {2: 3, 6: 4}[body[9]]
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw, stride = zlib.decompress(idat), width * channels
    previous = bytearray(stride)
    for row in range(y + 1):
        line = bytearray(raw[row * (stride + 1) + 1:(row + 1) * (stride + 1)])
        kind = raw[row * (stride + 1)]
        for i in range(stride):
            left = line[i - channels] if i >= channels else 0
            up, corner = previous[i], previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        previous = line
    return tuple(previous[x * channels:x * channels + 3])


LOADING_BLUE = (90, 180, 239)


def shows_the_zoo(png_path):
    try:
        r, g, b = pixel(png_path, 640, 100)
    except (OSError, KeyError, zlib.error):
        return False
    return abs(r - LOADING_BLUE[0]) + abs(g - LOADING_BLUE[1]) + abs(b - LOADING_BLUE[2]) > 30


def preference_lines(log):
    return [line for line in log.splitlines()
            if ("prefs.json" in line or "cooldown" in line or "lies in the future" in line) and "Game closed" not in line
            and "data in" not in line]


def run(name, live, gold, says):
    data = tempfile.mkdtemp(prefix="hostile-saves-")
    with open(os.path.join(data, "prefs.json"), "wb") as f:
        f.write(live)
    with open(os.path.join(data, "prefs.json.bak"), "wb") as f:
        f.write(text(progress()))
    started = time.monotonic()
    try:
        rc = subprocess.run([GAME, "--data-dir", data, "--frames", str(FRAMES), "--screenshot", os.path.join(data, "last.png")], stdout=subprocess.DEVNULL,
                            stderr=subprocess.DEVNULL, timeout=60).returncode
    except subprocess.TimeoutExpired:
        rc = "timeout"
    seconds = time.monotonic() - started
    with open(os.path.join(data, "game.log"), encoding="utf-8", errors="replace") as f:
        lines = preference_lines(f.read())
    try:
        with open(os.path.join(data, "prefs.json"), "rb") as f:
            saved = json.loads(f.read())["Ints"]
    except (OSError, ValueError, KeyError):
        saved = {}
    kept_aside = [n for n in os.listdir(data) if ".damaged-" in n or ".newer-" in n]
    aside_whole = all(open(os.path.join(data, n), "rb").read() == live for n in kept_aside if n.startswith("prefs.json."))
    problems = []
    if rc != 0:
        problems.append(f"exit {rc}")
    if seconds > LIMIT_SECONDS:
        problems.append(f"{seconds:.1f} s")
    if not shows_the_zoo(os.path.join(data, "last.png")):
        problems.append("still loading at the last frame")
    if saved.get("Inventory_GOLD") != gold:
        problems.append(f"gold {saved.get('Inventory_GOLD')} (wanted {gold})")
    if saved.get("Inventory_LION") != 7 or saved.get("LION") != 1:
        problems.append("the lions are lost")
    if saved.get(f"{BOAT}_MAX_VISITOR", 0) > 108:
        problems.append(f"boat visitors {saved.get(f'{BOAT}_MAX_VISITOR')}")
    if says is not None and (len(lines) != 1 or says not in lines[0]):
        problems.append(f"{len(lines)} preference lines: {lines!r}")
    if says is None and len(lines) > 1:
        problems.append(f"{len(lines)} preference lines: {lines!r}")
    if says in ("restored from the backup", "later version", "changed to fit", "out of range") and not kept_aside:
        problems.append("nothing kept aside")
    if not aside_whole:
        problems.append("a kept-aside copy differs from the file it was")
    line = lines[0].split("] ", 1)[-1] if lines else "(no line)"
    print(f"{'ok  ' if not problems else 'FAIL'} {name:36} {seconds:5.1f} s  gold {saved.get('Inventory_GOLD')!s:>10}  "
          f"{'; '.join(problems) if problems else line[:150]}", flush=True)
    shutil.rmtree(data, ignore_errors=True)
    return not problems


def sample_while_saving(seconds=20):
    """Plays by itself (every payment and collection is a save) while a thread checks prefs.json is there."""
    data = tempfile.mkdtemp(prefix="hostile-saves-sampler-")
    with open(os.path.join(data, "prefs.json"), "wb") as f:
        f.write(text(progress()))
    path = os.path.join(data, "prefs.json")
    counts = {"reads": 0, "missing": 0}
    stop = threading.Event()

    def sampler():
        while not stop.is_set():
            counts["reads"] += 1
            if not os.path.exists(path):
                counts["missing"] += 1

    thread = threading.Thread(target=sampler)
    game = subprocess.Popen([GAME, "--data-dir", data, "--autoplay", "--dev"], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    thread.start()
    time.sleep(seconds)
    game.terminate()
    game.wait(timeout=20)
    stop.set()
    thread.join()
    with open(os.path.join(data, "game.log"), encoding="utf-8", errors="replace") as f:
        log = f.read()
    with open(path, "rb") as f:
        gold = json.loads(f.read())["Ints"].get("Inventory_GOLD")
    print(f"{'ok  ' if counts['missing'] == 0 else 'FAIL'} prefs.json sampled {counts['reads']} times during {seconds} s of autoplay: "
          f"missing {counts['missing']} times; gold on disk at the end {gold}; "
          f"{log.count('Preferences could not be saved')} save failures", flush=True)
    shutil.rmtree(data, ignore_errors=True)
    return counts["missing"] == 0


results = [run(*case) for case in CASES]
results.append(sample_while_saving())
shutil.rmtree(BIN, ignore_errors=True)
print(f"{sum(results)} of {len(results)} cases passed")
sys.exit(0 if all(results) else 1)
