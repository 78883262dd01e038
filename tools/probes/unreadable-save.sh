#!/usr/bin/env bash
# A save that belongs to another user and cannot be read: the game must leave it as it is, say so once, and
# play from memory. Run as root after a build (`dotnet build src/Salon.Desktop`); the game runs as `nobody`.
set -euo pipefail
cd "$(dirname "$0")/../.."
game="$PWD/src/Salon.Desktop/bin/Debug/net10.0/Salon.Desktop.dll"
[ "$(id -u)" -eq 0 ] || { echo "run as root: the probe plays as another user" >&2; exit 2; }
[ -f "$game" ] || { echo "build first: dotnet build src/Salon.Desktop" >&2; exit 2; }

scratch="$(mktemp -d)"; trap 'rm -rf "$scratch"' EXIT
data="$scratch/data"; mkdir -p "$data"
dotnet "$game" --headless --frames 5 --data-dir "$data" > /dev/null   # a save, made by root
chmod 600 "$data/store.json"; rm -f "$data/game.lock"
chown -R nobody "$scratch"; chown root "$data/store.json"
before="$(sha256sum < "$data/store.json")"

set +e
setpriv --reuid=nobody --regid=nogroup --clear-groups env HOME="$scratch" DOTNET_CLI_HOME="$scratch" \
  dotnet "$game" --headless --frames 30 --data-dir "$data" > "$scratch/out" 2> "$scratch/err"
code=$?
set -e
cat "$scratch/err"
fail() { echo "unreadable-save probe: $1" >&2; exit 1; }
[ "$code" -eq 0 ] || fail "the game exited $code"
[ "$(grep -c 'plays from memory' "$scratch/err")" -eq 1 ] || fail "the run did not say once that it plays from memory"
[ "$(sha256sum < "$data/store.json")" = "$before" ] || fail "the unreadable save was changed"
! ls "$data" | grep -q corrupt || fail "the unreadable save was moved aside"
! grep -q '保存成功' "$scratch/out" || fail "a save was reported though nothing can be written"
echo "unreadable-save probe: the save was left alone and the run played from memory"
