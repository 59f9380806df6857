#!/usr/bin/env bash
# Starts the real game (not run by CI) in environments that once crashed or hung its start: locale variables that
# are not locale names, named pipes where it reads or writes, and data folders it cannot use. Each case must
# either start (exit 0 after a few frames, with one warning about the locale where there is one) or exit 2
# with one clear line on standard error, within 10 s. The folder cases that need a small or read-only disk
# mount a tmpfs, so they run only as root; the read-only folder is tried as the user "nobody".
#
# Usage: scripts/hostile-start.sh        Needs: dotnet, xvfb-run, mkfifo (and mount, setpriv as root).
set -uo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$ROOT/src/Desktop" -v quiet -nologo >/dev/null || exit 1
BIN=$(mktemp -d /tmp/hostile-start-bin-XXXXXX)
cp -r "$ROOT/src/Desktop/bin/Release/net10.0/." "$BIN"
chmod -R a+rX "$BIN"
GAME="$BIN/Rerodazuvev"
WORK=$(mktemp -d /tmp/hostile-start-XXXXXX)
chmod a+rwx "$WORK"
XVFB=(xvfb-run -a -s "-screen 0 640x360x24")
passed=0; failed=0

# run_case <name> <expect: start|refuse> <pattern the log or message must hold> <command...>
run_case() {
    local name=$1 expect=$2 pattern=$3; shift 3
    local out="$WORK/$name.err" t0 t1 code secs lines
    t0=$(date +%s.%N)
    timeout 30 "$@" >/dev/null 2>"$out"; code=$?
    t1=$(date +%s.%N)
    secs=$(python3 -c "print(round($t1 - $t0, 1))")
    lines=$(grep -cv '^\[' "$out" || true)
    local ok=1 why=""
    if (( $(python3 -c "print(int($secs > 10))") )); then ok=0; why="took $secs s"; fi
    if [[ $expect == start ]]; then
        [[ $code -eq 0 ]] || { ok=0; why="$why exit $code"; }
        grep -q -- "$pattern" "$out" || { ok=0; why="$why no line with '$pattern'"; }
    else
        [[ $code -eq 2 ]] || { ok=0; why="$why exit $code"; }
        [[ $(wc -l < "$out") -eq 1 ]] || { ok=0; why="$why $(wc -l < "$out") lines"; }
        grep -q -- "$pattern" "$out" || { ok=0; why="$why no '$pattern'"; }
        grep -q '\.\.$' "$out" && { ok=0; why="$why ends in '..'"; }
    fi
    if (( ok )); then passed=$((passed + 1)); echo "ok    $name (${secs} s, exit $code): $(grep -m1 -- "$pattern" "$out" | cut -c1-150)"
    else failed=$((failed + 1)); echo "FAIL  $name:$why"; head -5 "$out"; fi
}

fresh() { local d="$WORK/$1"; mkdir -p "$d"; echo "$d"; }
frames=(--frames 30)

i=0
for var in LANG LC_ALL LC_MESSAGES; do
    for value in 'en US' '@@@' 'x=y;z' $'\t' $'\n' 'a'; do
        i=$((i + 1))
        d=$(fresh "locale-$i")
        run_case "$var=$(printf %q "$value")" start "is not a locale name" env "$var=$value" "${XVFB[@]}" "$GAME" --data-dir "$d" "${frames[@]}"
        warnings=$(grep -c "is not a locale name" "$d/game.log")
        [[ $warnings -eq 1 ]] || { failed=$((failed + 1)); echo "FAIL  $var: $warnings locale warnings in game.log"; }
    done
done

d=$(fresh notifications-pipe); mkfifo "$d/notifications.json"
run_case notifications.json-pipe start "notifications.json' is not a plain file" "${XVFB[@]}" "$GAME" --data-dir "$d" "${frames[@]}"
d=$(fresh log-pipe); mkfifo "$d/game.log"
run_case game.log-pipe start "game.log' was not a plain file" "${XVFB[@]}" "$GAME" --data-dir "$d" "${frames[@]}"
d=$(fresh shot-pipe); mkfifo "$d/shot.png"
run_case screenshot-pipe refuse "is not a plain file" "${XVFB[@]}" "$GAME" --data-dir "$d" "${frames[@]}" --screenshot "$d/shot.png"
ln -s "$WORK/loop" "$WORK/loop"
run_case symlink-loop refuse "leads nowhere" "${XVFB[@]}" "$GAME" --data-dir "$WORK/loop" "${frames[@]}"

# Stored text that tries to forge log lines or flood the log: the worn skin's name.
forge_prefs() { # forge_prefs <folder> <skin name as JSON text>
    printf '{"Ints":{"Inventory_GOLD":5,"FIRST_SKIN":1},"Strings":{"GDPR_CONSENT":"CONSENT","SELECTED_PLAYER_SKIN":%s}}' "$2" > "$1/prefs.json"
}
d=$(fresh forged-skin)
forge_prefs "$d" '"Ranger\n2027-01-04 06:00:00.000 [Info] Game closed; preferences saved.\u0000\u001b[2J"'
run_case forged-skin-name start "is not in the wardrobe" "${XVFB[@]}" "$GAME" --data-dir "$d" "${frames[@]}"
closes=$(grep -c 'Game closed; preferences saved\.$' "$d/game.log")
if [[ $closes -ne 1 ]] || grep -qP '\x00|\x1b' "$d/game.log"; then failed=$((failed + 1)); echo "FAIL  forged-skin-name: $closes closing lines or raw control bytes in game.log"
else echo "      forged-skin-name: one closing line, control characters escaped"; fi
d=$(fresh huge-skin)
forge_prefs "$d" "\"$(head -c 20000000 /dev/zero | tr '\0' x)\""
run_case huge-skin-name start "is not in the wardrobe" "${XVFB[@]}" "$GAME" --data-dir "$d" "${frames[@]}"
size=$(stat -c %s "$d/game.log")
if (( size > 200000 )); then failed=$((failed + 1)); echo "FAIL  huge-skin-name: game.log is $size bytes"
else echo "      huge-skin-name: game.log is $size bytes for a 20 MB stored name"; fi

if [[ $(id -u) -eq 0 ]]; then
    full="$WORK/full"; mkdir -p "$full"; mount -t tmpfs -o size=256k tmpfs "$full"
    touch "$full/game.lock"; dd if=/dev/zero of="$full/filler" bs=4k 2>/dev/null
    run_case full-disk-with-lock refuse "cannot write in its data directory" "${XVFB[@]}" "$GAME" --data-dir "$full" "${frames[@]}"
    run_case new-folder-on-full-disk refuse "data directory" "${XVFB[@]}" "$GAME" --data-dir "$full/new" "${frames[@]}"
    umount "$full"

    ro="$WORK/ro"; mkdir -p "$ro"; mount -t tmpfs -o size=1m tmpfs "$ro"; touch "$ro/game.lock"; mount -o remount,ro "$ro"
    run_case read-only-disk refuse "data directory" "${XVFB[@]}" "$GAME" --data-dir "$ro" "${frames[@]}"
    umount "$ro"

    rof="$WORK/ro-folder"; mkdir -p "$rof"; touch "$rof/game.lock"; chmod 666 "$rof/game.lock"; chmod 555 "$rof"
    run_case read-only-folder-with-writable-lock refuse "cannot write in its data directory" \
        setpriv --reuid=65534 --regid=65534 --clear-groups env HOME="$WORK" "${XVFB[@]}" "$GAME" --data-dir "$rof" "${frames[@]}"
else
    echo "skip  full disk, read-only disk and read-only folder (need root for a tmpfs and for 'nobody')"
fi

echo "== hostile starts: $passed passed, $failed failed"
rm -rf "$BIN"
[[ $failed -eq 0 ]]
