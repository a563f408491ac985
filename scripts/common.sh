# Shared by run.sh, test.sh and dev.sh. Everything here writes to standard error only.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

play_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 fonts-quicksand)

# Installs those of the named Debian packages that are missing, or names them where it may not.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "$package installed" <<<"$installed" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo -n)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}..." >&2
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
    "${apt[@]}" update >&2 || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null && return 0
  fi
  echo "Some packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
}

# Builds the project in a folder unless no source has changed since it was last built here, and sets `program` to it.
build() {
  local name=${1##*/} output
  local stamp=$root/artifacts/$name.built
  program=$root/artifacts/bin/$name/release/$name.dll
  if [[ -f $program && -f $stamp && -z $(find "$root"/{src,tools,*.props} -newer "$stamp" -print -quit) ]]; then
    return 0
  fi

  command -v dotnet >/dev/null || { echo "Glintvolley needs the .NET 10 SDK." >&2; exit 1; }
  mkdir -p "$root/artifacts"
  touch "$stamp.$$"
  if ! output=$(dotnet build "$root/$1" -v q 2>&1); then
    rm "$stamp.$$"
    echo "$output" >&2
    exit 1
  fi
  mv "$stamp.$$" "$stamp"
}
